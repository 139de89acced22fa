#!/usr/bin/env bash
# Retakes every picture in docs/screenshots/ from the script that takes it: each script of scripts/ with a
# `screenshot docs/screenshots/...` line runs in a real 1280×720 window on a fresh store. Ends by naming any
# picture that no script took again, and fails if a script failed or a picture was left behind.
#   tools/screenshots.sh            every script
#   tools/screenshots.sh FILE...    only these scripts
# A script with the line `# screenshots: offline` runs without a network (unshare -rn), as the game
# sees a machine with none.
cd "$(dirname "$0")/.." || exit 1
bash tools/setup-machine.sh
dotnet build src/App -v q -nologo >/dev/null || { echo "screenshots: the build failed" >&2; exit 1; }
app=src/App/bin/Debug/net10.0/sleighbound.dll
if [ $# -gt 0 ]; then scripts=("$@"); else
  mapfile -t scripts < <(grep -l '^screenshot docs/screenshots/' scripts/*.txt scripts/levels/*.txt 2>/dev/null | sort); fi
work=$(mktemp -d)
# The sound card is a null one, so no sound device is needed and none is played to.
printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' > "$work/.asoundrc"
touch "$work/stamp"
failed=0
for script in "${scripts[@]}"; do
  rm -f "$work/prefs.db"*
  echo "screenshots: $script"
  run=()
  grep -q '^# screenshots: offline' "$script" && run=(unshare -rn)
  if ! HOME="$work" "${run[@]}" xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$app" --script "$script" --prefs "$work/prefs.db" --seed 1 >"$work/out.txt" 2>&1; then
    echo "screenshots: $script failed:" >&2; grep -E '^(FAIL|ERROR)|script:' "$work/out.txt" >&2; failed=1
  fi
done
if [ $# -eq 0 ]; then
  # Taken by a window test under conditions a script cannot make (a second copy of the game running,
  # a store that takes no writes); they are named, not silently kept.
  by_test=(docs/screenshots/already-running.png docs/screenshots/save-failure-notice.png)
  for f in docs/screenshots/*.png; do
    [ "$f" -nt "$work/stamp" ] && continue
    if printf '%s\n' "${by_test[@]}" | grep -qx "$f"; then echo "screenshots: $f is not a script's picture: kept as it was"; continue; fi
    echo "screenshots: no script took $f again" >&2; failed=1
  done
fi
rm -rf "$work"
[ "$failed" -eq 0 ] && echo "screenshots: every picture retaken"
exit "$failed"
