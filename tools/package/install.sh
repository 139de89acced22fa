#!/bin/sh
# Installs the game for the current user, run from the unpacked folder:
#   the program        ~/.local/lib/sleighbound/  (apart from the save, which the game keeps in
#                      $XDG_DATA_HOME/sleighbound/, so removing the program never removes the save)
#   a command          ~/.local/bin/sleighbound   (a link to the program)
#   the menu entry     $XDG_DATA_HOME/applications/sleighbound.desktop, and its icon
# Installing again replaces the program, also while the game runs. uninstall.sh removes it all again.
set -eu
say() { printf '%s\n' "$*"; }
fail() { printf 'install: %s\n' "$*" >&2; exit 1; }

here=$(cd "$(dirname "$0")" && pwd)
case "${HOME:-}" in /*) ;; *) fail "HOME names no absolute folder; set HOME to your home folder" ;; esac
home=${HOME%/}
# A relative XDG_DATA_HOME is invalid by the base-directory rules and must be ignored.
case "${XDG_DATA_HOME:-}" in /*) data=${XDG_DATA_HOME%/} ;; *) data=$home/.local/share ;; esac
lib=$home/.local/lib/sleighbound
bin=$home/.local/bin/sleighbound
entry=$data/applications/sleighbound.desktop
icon=$data/icons/hicolor/256x256/apps/sleighbound.png
manifest=$lib/installed.txt

nl='
'
for p in "$lib" "$entry" "$icon"; do
  case "$p" in *"$nl"*) fail "the path '$p' holds a line break, which a menu entry cannot name" ;; esac
done
[ -f "$here/sleighbound" ] || fail "run install.sh from the unpacked sleighbound folder ($here has no program)"

# Ours only when it is what this script makes, or what the earlier layout's install made (the program
# inside the save's folder); anything else is the user's and stays.
earlier=$data/sleighbound/app/sleighbound
if [ -e "$bin" ] || [ -L "$bin" ]; then
  { [ -L "$bin" ] && { [ "$(readlink "$bin")" = "$lib/sleighbound" ] || [ "$(readlink "$bin")" = "$earlier" ]; }; } ||
    fail "$bin exists and was not installed by Sleighbound; remove or rename it, then install again"
fi
if [ -e "$entry" ] && ! grep -qx 'X-Sleighbound-Installed=true' "$entry" && ! grep -qxF "Exec=$earlier" "$entry"; then
  fail "$entry exists and was not installed by Sleighbound; remove or rename it, then install again"
fi

# Folders made here are removed again by uninstall.sh when they are left empty.
made=
mkdirs() {
  for target in "$@"; do
    d=$target missing=
    while [ ! -d "$d" ]; do missing="$d$nl$missing"; d=$(dirname "$d"); done
    mkdir -p "$target"
    made="$made$missing"
  done
}
mkdirs "$home/.local/lib" "$home/.local/bin" "$data/applications" "$(dirname "$icon")"

# The new program is written beside the old one, then renamed into place: a running copy keeps the
# files it opened, and no file is ever half-written.
stage=$(mktemp -d "$home/.local/lib/.sleighbound-new.XXXXXX")
trap 'rm -rf "$stage"' EXIT
for f in sleighbound libraylib.so libe_sqlite3.so README.md LICENSE sleighbound.png sleighbound.desktop uninstall.sh; do
  if [ -e "$here/$f" ]; then cp -p "$here/$f" "$stage/$f"; fi
done
cp -R "$here/Resources" "$here/fonts" "$stage/"
chmod 755 "$stage"
if [ -f "$manifest" ]; then
  # Folders made by an earlier install are still to be removed by uninstall.sh.
  sed -n 's/^made //p' "$manifest" > "$stage/.made"
else
  : > "$stage/.made"
fi
printf '%s' "$made" >> "$stage/.made"
{
  say "# Written by install.sh; uninstall.sh removes exactly these."
  say "bin $bin"
  say "entry $entry"
  say "icon $icon"
  sort -u "$stage/.made" | sed '/^$/d; s/^/made /'
} > "$stage/installed.txt"
rm -f "$stage/.made"
if [ -d "$lib" ]; then
  old=$(mktemp -u "$home/.local/lib/.sleighbound-old.XXXXXX")
  mv "$lib" "$old"; mv "$stage" "$lib"; rm -rf "$old"
else
  mv "$stage" "$lib"
fi
trap - EXIT

# The earlier layout kept the program inside the save's folder.
if [ -f "$earlier" ]; then rm -rf "$data/sleighbound/app"; fi

ln -sfn "$lib/sleighbound" "$bin.new.$$" && mv -f "$bin.new.$$" "$bin"

# The Exec value is one quoted argument by the Desktop Entry rules: inside the quotes \ " ` $ take a
# backslash, then the value's own escape doubles every backslash, and % is written %%.
exec_arg=$(printf '%s' "$lib/sleighbound" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
tmp=$entry.new.$$
while IFS= read -r line || [ -n "$line" ]; do
  case "$line" in
    Exec=*) printf 'Exec="%s"\n' "$exec_arg" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/sleighbound.desktop" > "$tmp"
printf 'X-Sleighbound-Installed=true\n' >> "$tmp"
mv -f "$tmp" "$entry"
cp "$here/sleighbound.png" "$icon.new.$$" && mv -f "$icon.new.$$" "$icon"

say "Sleighbound is installed in $lib: start it from the menu of games or with $bin"
say "To remove it: $lib/uninstall.sh (add --purge to remove the saved game too)"
