#!/usr/bin/env bash
# The game's bench: builds the game and the bench in Release (and again with ReadyToRun code), then
# prints the load and one line per figure,
#   figure NAME = VALUE UNIT (goal ≤ GOAL) spread LOW–HIGH over N runs, met|missed[, machine busy]; notes
# and the ReadyToRun figures against plain JIT.
# Full by default; --quick runs shorter and fewer times (under three minutes). Needs no display: it
# uses a virtual one at 1280×720 when there is none.
cd "$(dirname "$0")" || exit 1
bash tools/setup-machine.sh
out="bench/out"
log=$(mktemp)
for project in src/App:app bench/Sleighbound.Bench:bench; do
  if ! dotnet build "${project%%:*}" -c Release -o "$out/${project##*:}" -v q -nologo >"$log" 2>&1; then
    cat "$log"; rm -f "$log"; echo "bench: the build failed" >&2; exit 1
  fi
done
# The same two again with ReadyToRun code, as the game ships, to measure against plain JIT in the same run.
rid=$(dotnet --info 2>/dev/null | awk '/^ *RID:/ { print $2; exit }')
for project in src/App:app-r2r bench/Sleighbound.Bench:bench-r2r; do
  if ! dotnet publish "${project%%:*}" -c Release -r "${rid:-linux-x64}" --self-contained false -p:PublishReadyToRun=true \
       -o "$out/${project##*:}" -v q -nologo >"$log" 2>&1; then
    cat "$log"; rm -f "$log"; echo "bench: the ReadyToRun build failed" >&2; exit 1
  fi
done
rm -f "$log"
export SLEIGHBOUND_APP_DIR="$PWD/$out/app"
export SLEIGHBOUND_R2R_DIR="$PWD/$out"
if [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then exec dotnet "$out/bench/Sleighbound.Bench.dll" "$@"; fi
exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$out/bench/Sleighbound.Bench.dll" "$@"
