#!/bin/sh
# Installs the game for the current user: the program in ~/.local/bin, its settings beside it, the
# desktop entry and the icon where the desktop looks for them. Run it from the unpacked folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
lib="$data/sleighbound/app"
mkdir -p "$lib" "$HOME/.local/bin" "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/sleighbound" "$lib/sleighbound"
rm -rf "$lib/Resources" && cp -r "$here/Resources" "$lib/Resources"
ln -sf "$lib/sleighbound" "$HOME/.local/bin/sleighbound"
sed "s|^Exec=.*|Exec=$lib/sleighbound|" "$here/sleighbound.desktop" > "$data/applications/sleighbound.desktop"
cp "$here/sleighbound.png" "$data/icons/hicolor/256x256/apps/sleighbound.png"
echo "Sleighbound is installed: start it from the menu of games or with $HOME/.local/bin/sleighbound"
