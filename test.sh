#!/usr/bin/env bash
# Runs every test of CatCards; window tests run under Xvfb, and the voice recordings are checked against the
# words they read. Ends with the line "N passed, N failed".
# With --fast, only the tests that need no window (well under a minute); with --package, the release package is
# built too and checked as a parent's machine would meet it (scripts/check-package.sh).
set -uo pipefail
cd "$(dirname "$0")"
filter=()
package=false
for arg in "$@"; do
  case "$arg" in
    --fast) filter=(--filter "Category!=Window") ;;
    --package) package=true ;;
    *) echo "usage: ./test.sh [--fast] [--package]" >&2; exit 2 ;;
  esac
done
scripts/setup.sh || exit 1

# The house layout and using order are part of the build's rules: a file that dotnet format would change fails.
if ! dotnet format CatCards.sln --verify-no-changes -v q; then
  echo "dotnet format would change the files above: run 'dotnet format CatCards.sln'." >&2
  echo "0 passed, 1 failed"
  exit 1
fi

results=$(mktemp -d)
status=0
for project in tests/*/*.csproj; do
  name=$(basename "$project" .csproj)
  echo "== $name"
  xvfb-run -a -s "-screen 0 1920x1080x24" \
    dotnet test "$project" -c Release --no-build -nologo "${filter[@]}" \
      --logger "trx;LogFileName=$name.trx" --results-directory "$results" || status=1
done

passed=0; failed=0
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters"); f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
done
rm -rf "$results"

# Every line the app reads aloud has its recording, made from its words as they stand (no rendering here).
echo "== voice recordings"
if scripts/make-voice.sh --check; then passed=$((passed + 1)); else failed=$((failed + 1)); status=1; fi

if $package; then
  echo "== release package"
  checks=$(mktemp)
  { tarball=$(scripts/package.sh) && scripts/check-package.sh "$tarball" >"$checks"; } || status=1
  cat "$checks"
  summary=$(tail -1 "$checks")
  rm -f "$checks"
  p=$(sed -n 's/^\([0-9]*\) passed, \([0-9]*\) failed$/\1/p' <<<"$summary")
  f=$(sed -n 's/^\([0-9]*\) passed, \([0-9]*\) failed$/\2/p' <<<"$summary")
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-1}))
fi

[ "$passed" -eq 0 ] && status=1
echo "$passed passed, $failed failed"
exit $status
