#!/usr/bin/env bash
# Opens the game in a window; on a machine without a display it runs under a virtual one.
cd "$(dirname "$0")" || exit 1
bash tools/setup-machine.sh
if [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then exec dotnet run --project src/App -- "$@"; fi
echo "play.sh: no display (DISPLAY and WAYLAND_DISPLAY are unset): starting a virtual screen with xvfb-run." >&2
echo "play.sh: the game runs there and nothing of it will be seen; stop it with Ctrl+C." >&2
exec xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run --project src/App -- "$@"
