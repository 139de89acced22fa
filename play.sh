#!/usr/bin/env bash
# Opens the game in a window; on a machine without a display it runs under a virtual one.
cd "$(dirname "$0")" || exit 1
bash tools/setup-machine.sh
if [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then exec dotnet run --project src/App -- "$@"; fi
exec xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run --project src/App -- "$@"
