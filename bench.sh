#!/usr/bin/env bash
# Takes the measurements, or those whose class name contains a filter, and writes artifacts/bench.json.
# "./bench.sh break" instead runs the long forms of the tests that try to break the game, one after another.
# Usage: ./bench.sh [filter | break]
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

require_sdk
require_packages "${GAME_PACKAGES[@]}" "${VIRTUAL_DISPLAY_PACKAGES[@]}"

if [[ ${1-} == break ]]; then
  cd "$ROOT"
  dotnet_quietly build tests/localserver || fail "The build failed."
  dotnet_quietly build tests/journeys || fail "The build failed."
  failed=()

  # Runs the tests of one class in a project with a raised bound, and tells how long they took.
  long_form() {
    local name=$1 project=$2 class=$3 start=$SECONDS
    shift 3
    echo "== $name"
    "$@" dotnet test "$project" --no-build --blame-hang-timeout 60m --blame-hang-dump-type none \
      --filter "FullyQualifiedName~$class" || failed+=("$name")
    echo "$name: $(((SECONDS - start) / 60)) min $(((SECONDS - start) % 60)) s"
  }

  long_form "killed server" tests/localserver KilledServerTests env LANFAN_KILLS=100
  long_form "random requests" tests/localserver RandomRequestTests env LANFAN_REQUEST_VARIANTS=200
  long_form "monkey" tests/journeys Journeys.MonkeyJourneys env LANFAN_MONKEY_ACTIONS=20000
  long_form "monkey on every screen" tests/journeys ScreenMonkeyJourneys env LANFAN_SCREEN_MONKEY_ACTIONS=300
  long_form "connection chaos" tests/journeys ConnectionChaosJourneys env LANFAN_CHAOS_FAULTS=200
  long_form "damaged files" tests/journeys DamagedFileJourneys env LANFAN_DAMAGE_VARIANTS=100
  # In the window, where journeys run one at a time and the memory of the process is the long run's own.
  long_form "long run" tests/journeys LongRunJourneys \
    on_virtual_display env LANFAN_JOURNEY_WINDOW=1 LANFAN_LONG_RUN_CYCLES=600 LANFAN_LONG_RUN_PASSES=20

  ((${#failed[@]} == 0)) || fail "Failed: ${failed[*]}."
  exit
fi

build_release benchmarks
on_virtual_display env "${GAME_ENVIRONMENT[@]}" dotnet "$(release_folder benchmarks)/Lanfan.Benchmarks.dll" \
  --output "$ROOT/artifacts/bench.json" "$@"
