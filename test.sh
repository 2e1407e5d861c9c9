#!/usr/bin/env bash
# Sets up what is missing, builds everything and runs every test project under a virtual screen.
# Ends with one line "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
bash scripts/setup.sh || exit 1
dotnet build Hollowmere.sln -c Release -v quiet -nologo || exit 1
log=$(mktemp)
xvfb-run -a -s "-screen 0 1280x720x24" \
  dotnet test Hollowmere.sln -c Release --no-build --logger "console;verbosity=minimal" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"
[ "$status" -ne 0 ] && [ "$failed" -eq 0 ] && failed=1
echo "$passed passed, $failed failed"
exit "$status"
