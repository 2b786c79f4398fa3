#!/usr/bin/env bash
# Takes the measurements, or those whose class name contains a filter, and writes artifacts/bench.json.
# "./bench.sh break" instead runs the long forms of the tests that try to break the game.
# Usage: ./bench.sh [filter | break]
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

require_sdk
require_packages "${GAME_PACKAGES[@]}" "${VIRTUAL_DISPLAY_PACKAGES[@]}"

if [[ ${1-} == break ]]; then
  cd "$ROOT"
  dotnet_quietly build tests/journeys || fail "The build failed."
  LANFAN_MONKEY_ACTIONS=20000 LANFAN_CHAOS_FAULTS=200 dotnet test tests/journeys --no-build \
    --filter 'FullyQualifiedName~MonkeyJourneys|FullyQualifiedName~ConnectionChaosJourneys'
  exit
fi

build_release benchmarks
on_virtual_display dotnet "$(release_folder benchmarks)/Lanfan.Benchmarks.dll" \
  --output "$ROOT/artifacts/bench.json" "$@"
