#!/usr/bin/env bash
# Runs every test of the repository and ends with one line: "tests: N passed, M failed".
# Installs Xvfb first when it is missing and this user may use apt (the window tests need a display).
set -uo pipefail
cd "$(dirname "$0")"

if ! command -v Xvfb >/dev/null 2>&1 && [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
  echo "Installing Xvfb for the window tests..."
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth >/dev/null) \
    || echo "warning: could not install Xvfb; window tests will report themselves skipped"
fi

log=$(mktemp)
dotnet test LacePress.slnx --nologo "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

# One summary line per test project: "Passed!  - Failed: 0, Passed: 12, Skipped: 0, Total: 12, ..."
passed=$(grep -Eo 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -Eo 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
projects=$(grep -Ec '^(Passed|Failed)! ' "$log")
rm -f "$log"

if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  # The build or a test host broke before anything could be counted as failed.
  failed=1
fi
if [ "$projects" -eq 0 ] && [ "$status" -eq 0 ]; then
  echo "no test project reported results" >&2
  status=1
  failed=1
fi

echo "tests: ${passed} passed, ${failed} failed"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
