#!/usr/bin/env bash
# Builds the release package: a self-contained program that runs without the .NET SDK, with its native libraries,
# lesson videos, icon, desktop entry, AppStream metainfo and a per-user installer, as
# dist/catcards-VERSION-RID.tar.gz (linux-x64, the default) or .zip (win-x64, untested).
set -euo pipefail
cd "$(dirname "$0")/.."
rid="${1:-linux-x64}"
case "$rid" in
  linux-x64|win-x64) ;;
  *) echo "usage: scripts/package.sh [linux-x64|win-x64]" >&2; exit 2 ;;
esac

version=$(dotnet msbuild src/CatCards.App/CatCards.App.csproj -getProperty:Version -nologo)
name="catcards-$version-$rid"
stage="dist/stage/$name"
rm -rf "$stage" "dist/$name.tar.gz" "dist/$name.zip"
mkdir -p "$stage"

# Its own artifacts folder, so that a release build never mixes with the developers' bin and obj folders.
# ReadyToRun starts it faster; nothing is trimmed, as OpenCvSharp, LibVLCSharp and Raylib-cs bind by reflection.
log=$(mktemp)
trap 'rm -f "$log"' EXIT
if ! dotnet publish src/CatCards.App/CatCards.App.csproj -c Release -r "$rid" --self-contained \
       -p:PublishReadyToRun=true -p:DebugType=none -p:PublishDocumentationFile=false -p:PublishReferencesDocumentationFiles=false \
       --artifacts-path dist/build -o "$stage/app" -nologo >"$log" 2>&1; then
  cat "$log" >&2
  exit 1
fi

if [ "$rid" = win-x64 ]; then
  (cd dist/stage && rm -f "../$name.zip" && python3 -m zipfile -c "../$name.zip" "$name")
  echo "dist/$name.zip"
  exit 0
fi

# The icon is the app's own drawing, made by the program just built.
mkdir -p "$stage/share"
"$stage/app/catcards" icon --out "$stage/share/catcards.png" --size 256 >/dev/null
cp packaging/org.catcards.CatCards.metainfo.xml "$stage/share/"
sed "s/@VERSION@/$version/" -i "$stage/share/org.catcards.CatCards.metainfo.xml"
cp packaging/install.sh packaging/uninstall.sh "$stage/"
chmod +x "$stage/install.sh" "$stage/uninstall.sh"
tar -C dist/stage -czf "dist/$name.tar.gz" "$name"
echo "dist/$name.tar.gz"
