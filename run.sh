#!/usr/bin/env bash
# Starts CatCards (on the virtual camera where there is no webcam); any arguments go to the app.
set -euo pipefail
cd "$(dirname "$0")"
scripts/setup.sh --if-changed
exec dotnet src/CatCards.App/bin/Release/net10.0/catcards.dll "$@"
