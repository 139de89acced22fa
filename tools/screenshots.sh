#!/usr/bin/env bash
# Retakes every picture in docs/screenshots/ from the script that takes it: each script of scripts/ with a
# `screenshot docs/screenshots/...` line runs in a real 1280×720 window on a fresh store. Says for every
# picture whether it was retaken, and for every script whether it passed; ends by naming any picture that
# no script took again. Exits 1 if a script failed or a picture was left behind.
#   tools/screenshots.sh            every script
#   tools/screenshots.sh FILE...    only these scripts
# A script with the line `# screenshots: offline` runs without a network (unshare -rn), as the game
# sees a machine with none. A script passes only when the game itself exits 0 and its last line says
# `script: N commands, 0 failed`; a failed script's pictures are put back as they were, so a run that
# went wrong never leaves a picture of the wrong moment.
cd "$(dirname "$0")/.." || exit 1
bash tools/setup-machine.sh
dotnet build src/App -v q -nologo >/dev/null || { echo "screenshots: the build failed" >&2; exit 1; }
app=src/App/bin/Debug/net10.0/sleighbound.dll
limit=${SCREENSHOTS_TIMEOUT:-900}
if [ $# -gt 0 ]; then scripts=("$@"); else
  mapfile -t scripts < <(grep -l '^screenshot docs/screenshots/' scripts/*.txt scripts/levels/*.txt 2>/dev/null | sort); fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# The sound card is a null one, so no sound device is needed and none is played to.
printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' > "$work/.asoundrc"
touch "$work/stamp"
failed_scripts=()
retaken=0 kept=0
for script in "${scripts[@]}"; do
  if [ ! -f "$script" ]; then echo "screenshots: $script: no such script"; failed_scripts+=("$script"); continue; fi
  rm -f "$work/prefs.db"* "$work/rc"
  rm -rf "$work/before"; mkdir -p "$work/before"
  # Each picture's line and file, and a copy of it as it was, to put back if the script goes wrong first.
  mapfile -t shots < <(grep -n '^screenshot docs/screenshots/' "$script" | sed 's/^\([0-9]*\):screenshot \(.*\)$/\1 \2/')
  for shot in "${shots[@]}"; do
    file=${shot#* }; [ -f "$file" ] && cp -p "$file" "$work/before/$(basename "$file")"
  done
  echo "screenshots: $script"
  touch "$work/started"
  run=()
  grep -q '^# screenshots: offline' "$script" && run=(unshare -rn)
  # The game's own exit code is kept apart from xvfb-run's, which also fails when it cannot tidy its files.
  HOME="$work" "${run[@]}" timeout "$limit" xvfb-run -a -s "-screen 0 1280x720x24" \
    sh -c 'dotnet "$1" --script "$2" --prefs "$3" --seed 1; echo $? > "$4"' sh "$app" "$script" "$work/prefs.db" "$work/rc" \
    >"$work/out.txt" 2>&1
  rc=$(cat "$work/rc" 2>/dev/null || echo "none: it did not finish within ${limit} s")
  summary=$(grep -E '^script: [0-9]+ commands, [0-9]+ failed$' "$work/out.txt" | tail -1)
  # The first line that failed or stopped the run; pictures after it show the wrong moment.
  first_bad=$(grep -oE '^(FAIL|ERROR) line [0-9]+' "$work/out.txt" | head -1 | grep -oE '[0-9]+$')
  if [ "$rc" = 0 ] && [[ "$summary" =~ ,\ 0\ failed$ ]]; then ok=1; else
    ok=0; failed_scripts+=("$script")
    echo "screenshots: $script FAILED (exit ${rc}; ${summary:-no summary line}):"
    grep -E '^(FAIL|ERROR)' "$work/out.txt" | sed 's/^/  /'
    [ -n "$summary" ] || tail -5 "$work/out.txt" | sed 's/^/  | /'
  fi
  for shot in "${shots[@]}"; do
    line=${shot%% *} file=${shot#* } old="$work/before/$(basename "${shot#* }")"
    taken=0; [ "$file" -nt "$work/started" ] && taken=1
    if [ "$ok" = 1 ] && [ "$taken" = 1 ]; then echo "  retaken: $file"; retaken=$((retaken + 1)); continue; fi
    if [ -n "$first_bad" ] && [ "$first_bad" -lt "$line" ]; then why="line $first_bad failed before its line $line"
    else why="the script failed"; fi
    if [ "$taken" = 0 ]; then why="$why; it was not taken"
    else
      # A failed script changes no picture.
      if [ -f "$old" ]; then cp -p "$old" "$file"; else rm -f "$file"; fi
    fi
    echo "  NOT retaken: $file ($why), the earlier picture is kept"; kept=$((kept + 1))
  done
done
left=()
if [ $# -eq 0 ]; then
  # Taken by a window test under conditions a script cannot make (a second copy of the game running,
  # a store that takes no writes); they are named, not silently kept.
  by_test=(docs/screenshots/already-running.png docs/screenshots/save-failure-notice.png)
  for f in docs/screenshots/*.png; do
    [ "$f" -nt "$work/stamp" ] && continue
    if printf '%s\n' "${by_test[@]}" | grep -qx "$f"; then echo "screenshots: $f is not a script's picture: kept as it was"; continue; fi
    grep -qx "screenshot $f" "${scripts[@]}" || { echo "screenshots: no script takes $f"; left+=("$f"); }
  done
fi
echo "screenshots: ${#scripts[@]} scripts, ${#failed_scripts[@]} failed; $retaken pictures retaken, $kept not"
for s in "${failed_scripts[@]}"; do echo "screenshots: failed: $s"; done
[ "${#failed_scripts[@]}" -eq 0 ] && [ "$kept" -eq 0 ] && [ "${#left[@]}" -eq 0 ] || exit 1
echo "screenshots: every picture retaken"
