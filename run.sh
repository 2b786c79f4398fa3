#!/usr/bin/env bash
# Builds the game if need be and starts it. "./run.sh --help" lists the options.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

require_sdk
require_packages "${GAME_PACKAGES[@]}"
build_release src/desktop
exec dotnet "$ROOT/src/desktop/bin/Release/net10.0/Lanfan.Desktop.dll" "$@"
