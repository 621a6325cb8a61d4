#!/usr/bin/env bash
# Remakes the recordings of every line the app reads aloud, in English and Chinese:
# src/CatCards/StreamingAssets/Voice/LANG/KEY.ogg (mono Ogg Vorbis at 16 kHz), read by espeak-ng from the word tables
# ("catcards voice-lines LANG"). Voice/manifest.txt holds a hash of each line's text and voice, so only new or changed
# lines are rendered again and recordings of lines that are gone are removed.
# With --check, nothing is rendered: it says which lines lack a recording, which recordings are stale, and which
# belong to no line, and fails if there are any.
set -euo pipefail
cd "$(dirname "$0")/.."
# shellcheck source=voice-tools.sh
source scripts/voice-tools.sh

check=false
case "${1:-}" in
  "") ;;
  --check) check=true ;;
  *) echo "usage: scripts/make-voice.sh [--check]" >&2; exit 2 ;;
esac

voice=src/CatCards/StreamingAssets/Voice
manifest=$voice/manifest.txt
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

build_app
# The manifest the lines ask for, "LANG/KEY HASH" a line; each line's text also goes to a file of its own.
for lang in en zh; do
  mkdir -p "$work/$lang"
  catcards voice-lines "$lang" > "$work/$lang.lines"
  while IFS=$'\t' read -r key text; do
    printf '%s' "$text" > "$work/$lang/$key.txt"
    hash=$(printf '%s\n%s' "$(voice_of "$lang")" "$text" | sha256sum | cut -c1-16)
    echo "$lang/$key $hash"
  done < "$work/$lang.lines"
done | LC_ALL=C sort > "$work/manifest.txt"

touch "$work/had.txt"
[ -f "$manifest" ] && LC_ALL=C sort "$manifest" > "$work/had.txt"
# Lines whose recording is missing or was made from other words or another voice.
todo=()
while read -r line hash; do
  if [ ! -f "$voice/$line.ogg" ] || ! grep -qxF "$line $hash" "$work/had.txt"; then todo+=("$line"); fi
done < "$work/manifest.txt"
# Recordings that no line asks for.
unused=()
while IFS= read -r file; do
  line=${file#"$voice/"}
  line=${line%.ogg}
  grep -q "^$line " "$work/manifest.txt" || unused+=("$file")
done < <(find "$voice" -name '*.ogg' 2>/dev/null | LC_ALL=C sort)

if $check; then
  for line in "${todo[@]}"; do
    if [ -f "$voice/$line.ogg" ]; then echo "stale recording: $voice/$line.ogg"; else echo "no recording: $voice/$line.ogg"; fi
  done
  for file in "${unused[@]}"; do echo "recording of no line: $file"; done
  if [ ${#todo[@]} -gt 0 ] || [ ${#unused[@]} -gt 0 ] || ! cmp -s "$work/manifest.txt" "$work/had.txt"; then
    echo "The voice recordings are out of date: run scripts/make-voice.sh." >&2
    exit 1
  fi
  echo "voice: $(wc -l < "$work/manifest.txt") recordings up to date"
  exit 0
fi

need_tools
for line in "${todo[@]}"; do
  lang=${line%%/*}
  key=${line#*/}
  mkdir -p "$voice/$lang"
  speak "$lang" "$work/$lang/$key.txt" "$work/line.wav"
  # Silence trimmed from both ends, so that a name is said the moment its cat appears; bit-exact, so that
  # the same words make the same file.
  ffmpeg -v error -y -i "$work/line.wav" \
    -af "silenceremove=start_periods=1:start_threshold=-50dB,areverse,silenceremove=start_periods=1:start_threshold=-50dB,areverse" \
    -ar 16000 -ac 1 -c:a libvorbis -q:a 0 -fflags +bitexact -flags:a +bitexact "$voice/$line.ogg"
done
for file in "${unused[@]}"; do rm -f "$file"; done
cp "$work/manifest.txt" "$manifest"
echo "voice: ${#todo[@]} recordings made, ${#unused[@]} removed; $(find "$voice" -name '*.ogg' | wc -l) files, $(du -cb "$voice"/*/*.ogg | tail -1 | cut -f1) bytes"
