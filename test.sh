#!/usr/bin/env bash
# Runs every test of the game (the window test under Xvfb) and ends with one summary line.
cd "$(dirname "$0")" || exit 1
bash tools/setup-machine.sh
log=$(mktemp)
dotnet test Sleighbound.slnx 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
passed=$(grep -E '^(Passed|Failed)!' "$log" | sed -E 's/.*Passed: *([0-9]+).*/\1/' | awk '{s+=$1} END {print s+0}')
failed=$(grep -E '^(Passed|Failed)!' "$log" | sed -E 's/.*Failed: *([0-9]+),.*/\1/' | awk '{s+=$1} END {print s+0}')
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; echo "dotnet test failed before running every test (build error?)"; fi
rm -f "$log"
echo "tests: $passed passed, $failed failed"
[ "$failed" -eq 0 ]
