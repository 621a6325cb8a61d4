#!/bin/sh
# Installs CatCards for this user under ~/.local, without root: the program in ~/.local/lib/catcards, a
# launcher in ~/.local/bin, and an entry in the desktop's menu. uninstall.sh takes it all away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
local="$HOME/.local"
lib="$local/lib/catcards"
share="$local/share"
manifest="$lib/installed-files"

# Every folder made and every file written is listed, so that uninstall.sh removes exactly those.
made=""
make_dir() {
  if [ ! -d "$1" ]; then
    make_dir "$(dirname "$1")"
    mkdir "$1"
    made="$made$1
"
  fi
}

if [ -e "$lib" ]; then
  echo "CatCards is installed already in $lib; run its uninstall.sh first." >&2
  exit 1
fi
make_dir "$lib"
cp -R "$here/app" "$lib/app"
cp "$here/uninstall.sh" "$lib/uninstall.sh"

make_dir "$local/bin"
launcher="$local/bin/catcards"
printf '#!/bin/sh\nexec "%s/app/catcards" "$@"\n' "$lib" > "$launcher"
chmod +x "$launcher"

icons="$share/icons/hicolor/256x256/apps"
make_dir "$icons"
cp "$here/share/catcards.png" "$icons/org.catcards.CatCards.png"

make_dir "$share/applications"
cat > "$share/applications/org.catcards.CatCards.desktop" <<ENTRY
[Desktop Entry]
Type=Application
Name=CatCards
Comment=Picture cards of cat breeds that come alive
Exec=$lib/app/catcards
Icon=org.catcards.CatCards
Terminal=false
Categories=Education;Game;KidsGame;
Keywords=cats;cards;camera;
ENTRY

make_dir "$share/metainfo"
cp "$here/share/org.catcards.CatCards.metainfo.xml" "$share/metainfo/"

{
  echo "$launcher"
  echo "$icons/org.catcards.CatCards.png"
  echo "$share/applications/org.catcards.CatCards.desktop"
  echo "$share/metainfo/org.catcards.CatCards.metainfo.xml"
  printf '%s' "$made" | sed 's/^/dir /'
} > "$manifest"

# The libraries the program loads from the system. Named by file, found through the linker's cache, so that the
# check holds whatever the distribution calls its packages; the apt line uses Debian's and Ubuntu's names.
missing=""
need() { ldconfig -p 2>/dev/null | grep -q "$1" || missing="$missing $2"; }
need 'libgtk-3\.so\.0 ' libgtk-3-0
need 'libvlc\.so ' libvlc-dev
need 'libGL\.so\.1 ' libgl1
need 'libEGL\.so\.1 ' libegl1
need 'libfontconfig\.so\.1 ' fontconfig
[ -d /usr/lib/x86_64-linux-gnu/vlc/plugins/codec ] || [ -d /usr/lib/vlc/plugins/codec ] || missing="$missing vlc-plugin-base"
command -v fc-match >/dev/null 2>&1 && fc-match -f '%{family}' sans | grep -qi . || missing="$missing fonts-dejavu-core"
# The UI's rounded Latin face and its Chinese face; without them texts fall back to DejaVu and another CJK font.
fc-match -f '%{family}' Quicksand 2>/dev/null | grep -qi quicksand || missing="$missing fonts-quicksand"
fc-match -f '%{family}' 'LXGW WenKai' 2>/dev/null | grep -qi 'lxgw wenkai' || missing="$missing fonts-lxgw-wenkai"

echo "CatCards is installed: start it from the desktop's menu, or run $launcher"
case ":$PATH:" in *":$local/bin:"*) ;; *) echo "($local/bin is not on your PATH; the menu entry works all the same.)" ;; esac
if [ -n "$missing" ]; then
  echo
  echo "CatCards needs a few system libraries that this computer lacks. Install them with:"
  echo "  sudo apt install$missing"
fi
