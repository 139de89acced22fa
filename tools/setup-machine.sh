#!/usr/bin/env bash
# Installs the system packages the window and its tests need, when they are missing (util-linux
# brings setpriv, with which the tests run the game as a user whom file modes stop). The builds to
# install pack their fonts from fonts-dejavu-core and fonts-noto-cjk (cut down with python3-fonttools);
# their tests check the menu entry with desktop-file-utils and run the Windows build under wine.
# Safe to run again: it does nothing when everything is there.
set -u
packages=(xvfb xauth libgl1-mesa-dri libglx-mesa0 libglx0 libx11-6 libx11-xcb1 libxcursor1 libxi6
          libxinerama1 libxrandr2 libxxf86vm1 libasound2 fonts-dejavu-core fontconfig fonts-droid-fallback
          util-linux xdotool fonts-noto-cjk python3-fonttools desktop-file-utils wine wine64)
missing=()
for p in "${packages[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
[ ${#missing[@]} -eq 0 ] && exit 0
echo "setup: installing ${missing[*]}" >&2
if [ "$(id -u)" -eq 0 ]; then apt=(apt-get); elif command -v sudo >/dev/null && sudo -n true 2>/dev/null; then apt=(sudo apt-get); else
  echo "setup: missing packages (${missing[*]}) and no root to install them; the window tests need them and will fail" >&2; exit 0; fi
export DEBIAN_FRONTEND=noninteractive
"${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null 2>&1 || {
  "${apt[@]}" update >/dev/null 2>&1 && "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null 2>&1; } ||
  echo "setup: could not install ${missing[*]}" >&2
exit 0
