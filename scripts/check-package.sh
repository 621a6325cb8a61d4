#!/usr/bin/env bash
# Checks a release package as a parent's machine would meet it: unpacked into an empty folder and run with no
# dotnet on PATH, it lists the cards, finds a card in a picture and plays a short script in a window; then
# install.sh and uninstall.sh leave ~/.local as it was but for the data folder. Ends with "N passed, N failed".
set -uo pipefail
tarball="$1"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
passed=0; failed=0
check() {
  local name="$1"; shift
  if "$@" >"$work/out.txt" 2>&1; then
    passed=$((passed + 1)); echo "ok: $name"
  else
    failed=$((failed + 1)); echo "FAILED: $name"; sed 's/^/    /' "$work/out.txt" | tail -20
  fi
}

tar -C "$work" -xzf "$tarball"
root=$(echo "$work"/catcards-*)
# A machine without the SDK: the SDK's folders leave PATH, and a stand-in "dotnet" first on it fails and leaves a
# mark, so that any call of it (here /usr/bin has one) is caught.
mkdir -p "$work/no-dotnet"
printf '#!/bin/sh\ntouch "%s/dotnet-was-called"\nexit 127\n' "$work" > "$work/no-dotnet/dotnet"
chmod +x "$work/no-dotnet/dotnet"
bare_path="$work/no-dotnet:$(tr ':' '\n' <<<"$PATH" | grep -v -e dotnet -e '^$' | paste -sd:)"
export HOME="$work/home" XDG_DATA_HOME="" XDG_CONFIG_HOME="" CATCARDS_PICTURES="$work/pictures"
unset CATCARDS_HOME DOTNET_ROOT DOTNET_HOST_PATH
mkdir -p "$HOME"
run() { env PATH="$bare_path" "$root/app/catcards" "$@"; }

check "cards --list names 26 cards" bash -c "$(declare -f run); root='$root' bare_path='$bare_path'; [ \$(run cards --list | wc -l) -eq 26 ]"
check "cards --out writes the printable cards" run cards --out "$work/cards"
check "track finds card C1 in its own picture" bash -c "$(declare -f run); root='$root' bare_path='$bare_path'; run track --json '$work/cards/C1.png' | grep -q '\"id\": *\"C1\"'"
cat > "$work/play.txt" <<'SCRIPT'
wait until visible Canvas/StartPanel/YinSiPanel 20
click Canvas/StartPanel/YinSiPanel/Button
wait until hidden Canvas/StartPanel/YinSiPanel 10
wait 1
click Canvas/StartPanel/StartButton
wait until visible Canvas/SelectPanel 10
wait 1
click Canvas/SelectPanel/ARButton
wait until scene 1 20
click Canvas/ARPanel/HelpPanel/BackPanel/CloseHelpButton
card place C1 960 560
wait until tracked C1 30
quit
SCRIPT
check "a short script plays consent, the AR scene and a found card in a window" \
  env PATH="$bare_path" xvfb-run -a -s "-screen 0 1280x720x24" "$root/app/catcards" --fixed-step --script "$work/play.txt"

before=$(cd "$HOME" && find .local 2>/dev/null | grep -v -e '^.local/share/catcards' | sort)
check "install.sh installs under ~/.local without root" env PATH="$bare_path" "$root/install.sh"
check "the launcher and the menu entry are there" test -x "$HOME/.local/bin/catcards" -a -f "$HOME/.local/share/applications/org.catcards.CatCards.desktop"
check "the installed launcher runs" bash -c "PATH='$bare_path' '$HOME/.local/bin/catcards' cards --list | grep -q '^C1'"
check "uninstall.sh removes it all" env PATH="$bare_path" "$HOME/.local/lib/catcards/uninstall.sh"
after=$(cd "$HOME" && find .local 2>/dev/null | grep -v -e '^.local/share/catcards' | sort)
check "~/.local is as it was, but for the data folder" diff <(echo "$before") <(echo "$after")
check "nothing called dotnet" test ! -e "$work/dotnet-was-called"

echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
