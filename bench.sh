#!/usr/bin/env bash
# The game's bench: builds the game and the bench in Release, then prints one line per figure,
#   figure NAME = VALUE UNIT (goal ≤ GOAL) spread LOW–HIGH over N runs, met|missed; notes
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
rm -f "$log"
export SLEIGHBOUND_APP_DIR="$PWD/$out/app"
if [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then exec dotnet "$out/bench/Sleighbound.Bench.dll" "$@"; fi
exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$out/bench/Sleighbound.Bench.dll" "$@"
