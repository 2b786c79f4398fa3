#!/usr/bin/env bash
# Builds the game if need be and starts it. "./run.sh --help" lists the options.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

require_sdk
require_packages "${GAME_PACKAGES[@]}"
build_release src/desktop
exec env "${GAME_ENVIRONMENT[@]}" dotnet "$(release_folder src/desktop)/Lanfan.Desktop.dll" "$@"
