#!/bin/sh
# Removes what install.sh put under ~/.local. The progress and photos are kept: the data folder
# (~/.local/share/catcards) and the pictures folder are the child's, not the program's.
set -eu
lib="$HOME/.local/lib/catcards"
manifest="$lib/installed-files"
if [ ! -f "$manifest" ]; then
  echo "CatCards is not installed in $lib." >&2
  exit 1
fi
dirs=$(sed -n 's/^dir //p' "$manifest" | sort -r)
grep -v '^dir ' "$manifest" | while IFS= read -r file; do rm -f "$file"; done
rm -rf "$lib/app" "$lib/uninstall.sh" "$manifest"
# The folders install.sh made, deepest first, each only while nothing else has moved in.
for dir in $dirs; do rmdir "$dir" 2>/dev/null || true; done
echo "CatCards is removed. Its progress stays in ${XDG_DATA_HOME:-$HOME/.local/share}/catcards; delete that folder to forget it."
