#!/usr/bin/env bash
# Checks the formatting, builds, runs every test, and runs those marked Window=true again with a real window.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
cd "$ROOT"

require_sdk
require_packages "${GAME_PACKAGES[@]}" "${VIRTUAL_DISPLAY_PACKAGES[@]}"

logs=artifacts/test-logs
rm -rf "$logs"
mkdir -p "$logs"
passed=0
failed=0
chatter='^(Test run for|A total of|No test matches|  Skipped |Results File: |Blame: Attaching |$)|\[SKIP]$|All tests finished running'

# Adds up one figure of the summary lines that "dotnet test" prints for each project.
total() {
  sed -nE "s/^(Passed|Failed)!.* $1: +([0-9]+),.*/\2/p" "$2" | awk '{ sum += $1 } END { print sum + 0 }'
}

# Waits for a check that runs in the background, shows its log and counts its tests. A check that fails without a
# failed test, as a crashed one does, counts as one failure.
collect() {
  local log=$logs/$1.log status=0 failures
  wait "$2" || status=$?
  echo "== $1"
  grep -vE "$chatter" "$log" || true

  failures=$(total Failed "$log")
  if ((status != 0 && failures == 0)); then
    failures=1
  fi
  passed=$((passed + $(total Passed "$log")))
  failed=$((failed + failures))
}

dotnet format whitespace --folder --exclude artifacts '**/bin/' '**/obj/' '**/TestResults/' --verify-no-changes \
  >"$logs/formatting.log" 2>&1 &
formatting=$!

echo "== build"
if dotnet_quietly build Lanfan.slnx; then
  # A test that hangs is ended and named, rather than holding up the run. A test host that dies leaves a dump of
  # itself and the names of the tests that were running (docs/journeys.md says how to read them). Each run keeps the
  # runner's result files, with every test's time, in a folder of its own beside its log.
  run_tests=(dotnet test --no-build --blame-crash --blame-crash-dump-type mini --blame-hang-timeout 10m
    --blame-hang-dump-type none --logger trx)
  "${run_tests[@]}" Lanfan.slnx --results-directory "$logs/tests" >"$logs/tests.log" 2>&1 &
  tests=$!
  # The window runs take the longest, each serving one window at a time, so they share two displays: the first
  # takes the long classes named here, about half the time, and the second every other (a class renamed falls to it).
  first=(ClickThroughJourneys ScreenSizeJourneys NewPlayerRoute LongRunJourneys ChallengeScreenSizeJourneys
    CheckInJourneys GearJourneys ActivityClickThroughJourneys HudJourneys FirstVoyageJourney ActivityScreenSizeJourneys)
  in_first=$(printf '|FullyQualifiedName~Lanfan.Journeys.%s.' "${first[@]}")
  not_in_first=$(printf '&FullyQualifiedName!~Lanfan.Journeys.%s.' "${first[@]}")
  on_virtual_display env LANFAN_JOURNEY_WINDOW=1 "${run_tests[@]}" Lanfan.slnx --filter "Window=true&(${in_first#|})" \
    --results-directory "$logs/window-1" >"$logs/window-1.log" 2>&1 &
  window_1=$!
  # Two displays asked for at the same moment could be given the same number.
  sleep 3
  on_virtual_display env LANFAN_JOURNEY_WINDOW=1 "${run_tests[@]}" Lanfan.slnx --filter "Window=true$not_in_first" \
    --results-directory "$logs/window-2" >"$logs/window-2.log" 2>&1 &
  window_2=$!

  collect tests "$tests"
  collect window-1 "$window_1"
  collect window-2 "$window_2"
else
  failed=1
fi
collect formatting "$formatting"

echo "$passed passed, $failed failed"
((failed == 0))
