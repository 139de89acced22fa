#!/usr/bin/env bash
# Makes the builds to install: for each platform one self-contained program file (the .NET runtime
# and raylib's native library inside), packed with the README, the licence and the settings files;
# the Linux archive also has a desktop entry, the icon and an install script.
#
#   tools/publish.sh [--out DIR] [RID...]     RIDs: linux-x64 (a .tar.gz), win-x64 (a .zip); default both
#
# The archives land in DIR (default dist/) as sleighbound-VERSION-RID.tar.gz / .zip.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/dist"
rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) [ $# -ge 2 ] || { echo "publish: --out needs a folder" >&2; exit 2; }; out=$2; shift 2 ;;
    linux-x64|win-x64) rids+=("$1"); shift ;;
    -h|--help) sed -n '2,8p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "publish: unknown platform or option '$1' (linux-x64, win-x64, --out DIR)" >&2; exit 2 ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64)
mkdir -p "$out"
out=$(cd "$out" && pwd)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/src/App/sleighbound.csproj")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

for rid in "${rids[@]}"; do
  name="sleighbound-$version-$rid"
  dir="$work/$name"
  echo "publish: $rid" >&2
  # A build folder of its own, so the working tree's Debug and Release builds are left as they are.
  dotnet publish "$root/src/App" -c Release -r "$rid" --self-contained \
    -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true -p:DebugType=none \
    --artifacts-path "$work/build" -o "$dir" -v q -nologo >&2
  cp "$root/README.md" "$root/LICENSE" "$dir/"
  case "$rid" in
    linux-x64)
      cp "$root/tools/package/sleighbound.desktop" "$dir/"
      install -m 755 "$root/tools/package/install.sh" "$dir/install.sh"
      # The icon is drawn by the game's own code; the program just built writes it.
      "$dir/sleighbound" --write-icon "$dir/sleighbound.png"
      tar -C "$work" -czf "$out/$name.tar.gz" "$name"
      echo "$out/$name.tar.gz" ;;
    win-x64)
      rm -f "$out/$name.zip"
      (cd "$work" && python3 -c 'import shutil,sys; shutil.make_archive(sys.argv[1], "zip", ".", sys.argv[2])' "$out/$name" "$name")
      echo "$out/$name.zip" ;;
  esac
done
