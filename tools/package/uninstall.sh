#!/bin/sh
# Removes what install.sh installed for the current user, and nothing else: the program folder, the
# command link, the menu entry, its icon and the folders the install made. The saved game (and the
# game's log) stays unless --purge is given.
set -eu
fail() { printf 'uninstall: %s\n' "$*" >&2; exit 1; }
purge=false
for a in "$@"; do
  case "$a" in
    --purge) purge=true ;;
    -h|--help) sed -n '2,4p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) fail "unknown option '$a' (--purge also removes the saved game)" ;;
  esac
done
case "${HOME:-}" in /*) ;; *) fail "HOME names no absolute folder; set HOME to your home folder" ;; esac
home=${HOME%/}
case "${XDG_DATA_HOME:-}" in /*) data=${XDG_DATA_HOME%/} ;; *) data=$home/.local/share ;; esac
lib=$home/.local/lib/sleighbound
manifest=$lib/installed.txt
[ -f "$manifest" ] || fail "Sleighbound is not installed for this user ($manifest is missing)"

field() { sed -n "s/^$1 //p" "$manifest"; }
bin=$(field bin) entry=$(field entry) icon=$(field icon)
made=$(field made | sort -r)    # deepest first

if [ -L "$bin" ] && [ "$(readlink "$bin")" = "$lib/sleighbound" ]; then rm -f "$bin"; fi
if [ -f "$entry" ] && grep -qx 'X-Sleighbound-Installed=true' "$entry"; then rm -f "$entry"; fi
if [ -f "$icon" ]; then rm -f "$icon"; fi
rm -rf "$lib"
save=$data/sleighbound
case "${XDG_STATE_HOME:-}" in /*) state=${XDG_STATE_HOME%/} ;; *) state=$home/.local/state ;; esac
# A purge takes the game's log folder with the save; pictures taken in the game stay, they are the player's.
if $purge; then rm -rf "$save" "$state/sleighbound"; fi
# Folders the install made go when nothing else is left in them (the save's, unless purged, keeps its own).
printf '%s\n' "$made" | while IFS= read -r d; do
  if [ -n "$d" ]; then rmdir "$d" 2>/dev/null || true; fi
done

if $purge; then
  echo "Sleighbound and its saved game are removed"
elif [ -d "$save" ]; then
  echo "Sleighbound is removed; the saved game stays in $save (uninstall.sh --purge removes it too)"
else
  echo "Sleighbound is removed"
fi
