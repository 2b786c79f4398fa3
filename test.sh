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
chatter='^(Test run for|A total of|No test matches|  Skipped |$)|\[SKIP]$|All tests finished running'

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
  # A test that hangs is ended and named, rather than holding up the run.
  run_tests=(dotnet test --no-build --blame-hang-timeout 5m --blame-hang-dump-type none)
  "${run_tests[@]}" Lanfan.slnx >"$logs/tests.log" 2>&1 &
  tests=$!
  on_virtual_display env LANFAN_JOURNEY_WINDOW=1 "${run_tests[@]}" Lanfan.slnx --filter Window=true \
    >"$logs/window.log" 2>&1 &
  window=$!

  collect tests "$tests"
  collect window "$window"
else
  failed=1
fi
collect formatting "$formatting"

echo "$passed passed, $failed failed"
((failed == 0))
