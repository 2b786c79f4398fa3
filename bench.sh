#!/usr/bin/env bash
# Takes the measurements, or those whose class name contains a filter, and writes artifacts/bench.json.
# Usage: ./bench.sh [filter]
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

require_sdk
require_packages "${GAME_PACKAGES[@]}" "${VIRTUAL_DISPLAY_PACKAGES[@]}"
build_release benchmarks
on_virtual_display dotnet "$(release_folder benchmarks)/Lanfan.Benchmarks.dll" \
  --output "$ROOT/artifacts/bench.json" "$@"
