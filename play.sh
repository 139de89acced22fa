#!/usr/bin/env bash
# Opens the game in a window; on a machine without a display it runs under a virtual one.
# The game is published with ReadyToRun code (compiled ahead, so its first frames do not wait for the
# JIT) into bin/play/; a publish with nothing changed takes a few seconds.
cd "$(dirname "$0")" || exit 1
bash tools/setup-machine.sh
rid=$(dotnet --info 2>/dev/null | awk '/^ *RID:/ { print $2; exit }')
out="bin/play"
log=$(mktemp)
if ! dotnet publish src/App -c Release -r "${rid:-linux-x64}" --self-contained false -p:PublishReadyToRun=true \
     -o "$out" -v q -nologo >"$log" 2>&1; then
  cat "$log"; rm -f "$log"; echo "play.sh: the build failed" >&2; exit 1
fi
rm -f "$log"
if [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then exec dotnet "$out/sleighbound.dll" "$@"; fi
echo "play.sh: no display (DISPLAY and WAYLAND_DISPLAY are unset): starting a virtual screen with xvfb-run." >&2
echo "play.sh: the game runs there and nothing of it will be seen; stop it with Ctrl+C." >&2
exec xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$out/sleighbound.dll" "$@"
