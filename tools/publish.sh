#!/usr/bin/env bash
# Makes the builds to install, each self-contained (the .NET runtime inside, no ICU needed, nothing to
# install first) with the README, the licence, the settings files and the fonts the UI draws with
# (DejaVu Sans and the Chinese characters of the game's texts from Noto Sans CJK SC, with their licences):
#   linux-x64  sleighbound-VERSION-linux-x64.tar.gz: one program file with raylib's and SQLite's
#              libraries beside it, the desktop entry, the icon, install.sh and uninstall.sh
#   win-x64    sleighbound-VERSION-win-x64.zip: a folder with sleighbound.exe (a window program
#              carrying the game's icon) and the runtime's files beside it
#
#   tools/publish.sh [--out DIR] [RID...]     RIDs: linux-x64, win-x64; default both, into dist/
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/dist"
rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) [ $# -ge 2 ] || { echo "publish: --out needs a folder" >&2; exit 2; }; out=$2; shift 2 ;;
    linux-x64|win-x64) rids+=("$1"); shift ;;
    -h|--help) sed -n '2,10p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "publish: unknown platform or option '$1' (linux-x64, win-x64, --out DIR)" >&2; exit 2 ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64)

# The fonts come from Debian's packages (tools/setup-machine.sh installs them).
dejavu=/usr/share/fonts/truetype/dejavu
noto=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
for f in "$dejavu/DejaVuSans.ttf" "$dejavu/DejaVuSans-Bold.ttf" /usr/share/doc/fonts-dejavu-core/copyright "$noto" /usr/share/doc/fonts-noto-cjk/copyright; do
  [ -f "$f" ] || { echo "publish: $f is missing: install fonts-dejavu-core and fonts-noto-cjk (tools/setup-machine.sh)" >&2; exit 1; }
done
/usr/bin/python3 -c 'import fontTools.subset' 2>/dev/null ||
  { echo "publish: the font subsetter is missing: install python3-fonttools (tools/setup-machine.sh)" >&2; exit 1; }

mkdir -p "$out"
out=$(cd "$out" && pwd)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/src/App/sleighbound.csproj")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The icons are drawn by the game's own code: a build for this machine writes them.
echo "publish: icons" >&2
dotnet build "$root/src/App" -c Release --artifacts-path "$work/host" -v q -nologo >&2
host="$work/host/bin/sleighbound/release/sleighbound.dll"
dotnet "$host" --write-icon "$work/sleighbound.png"
dotnet "$host" --write-icon "$work/sleighbound.ico"

# Of the Chinese font only the characters the game's texts use (and CJK punctuation), so the archive stays small.
echo "publish: fonts" >&2
fonts="$work/fonts"
mkdir -p "$fonts"
cp "$dejavu/DejaVuSans.ttf" "$dejavu/DejaVuSans-Bold.ttf" "$fonts/"
cp /usr/share/doc/fonts-dejavu-core/copyright "$fonts/LICENSE-DejaVu.txt"
cp /usr/share/doc/fonts-noto-cjk/copyright "$fonts/LICENSE-NotoSansCJK.txt"
/usr/bin/python3 - "$root/src" "$work/cjk.txt" <<'PY'
import pathlib, sys
def cjk(c):
    c = ord(c)
    return 0x2E80 <= c <= 0x9FFF or 0xAC00 <= c <= 0xD7AF or 0xF900 <= c <= 0xFAFF or 0xFF00 <= c <= 0xFFEF or 0x20000 <= c <= 0x2FFFF
chars = set(map(chr, range(0x3000, 0x3040))) | set(map(chr, range(0xFF01, 0xFF5F)))
for f in pathlib.Path(sys.argv[1]).rglob('*'):
    if f.suffix in ('.cs', '.json', '.txt') and f.is_file():
        chars.update(c for c in f.read_text(encoding='utf-8', errors='ignore') if cjk(c))
pathlib.Path(sys.argv[2]).write_text(''.join(sorted(chars)), encoding='utf-8')
PY
# Font 2 of the collection is the Simplified Chinese one.
/usr/bin/python3 -m fontTools.subset "$noto" --font-number=2 --text-file="$work/cjk.txt" \
  --output-file="$fonts/NotoSansCJKsc-Regular.otf" --layout-features='*' --name-languages='*'

for rid in "${rids[@]}"; do
  name="sleighbound-$version-$rid"
  dir="$work/$name"
  echo "publish: $rid" >&2
  # A build folder of its own, so the working tree's Debug and Release builds are left as they are.
  case "$rid" in
    # One file, with the native libraries beside it rather than unpacked into a folder under HOME at
    # every start (which needs a writable HOME).
    linux-x64) packing=(-p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=false) ;;
    # A folder: a single-file Windows program does not start under wine, where the Windows build is tested.
    win-x64) packing=(-p:PublishSingleFile=false "-p:ApplicationIcon=$work/sleighbound.ico") ;;
  esac
  # ReadyToRun: the first level's frames and the cold start come precompiled instead of waiting on the JIT.
  dotnet publish "$root/src/App" -c Release -r "$rid" --self-contained "${packing[@]}" -p:DebugType=none -p:PublishReadyToRun=true \
    --artifacts-path "$work/build" -o "$dir" -v q -nologo >&2
  cp "$root/README.md" "$root/LICENSE" "$dir/"
  cp -R "$fonts" "$dir/fonts"
  case "$rid" in
    linux-x64)
      cp "$root/tools/package/sleighbound.desktop" "$work/sleighbound.png" "$dir/"
      install -m 755 "$root/tools/package/install.sh" "$root/tools/package/uninstall.sh" "$dir/"
      tar -C "$work" -czf "$out/$name.tar.gz" "$name"
      echo "$out/$name.tar.gz" ;;
    win-x64)
      rm -f "$out/$name.zip"
      (cd "$work" && /usr/bin/python3 -c 'import shutil,sys; shutil.make_archive(sys.argv[1], "zip", ".", sys.argv[2])' "$out/$name" "$name")
      echo "$out/$name.zip" ;;
  esac
done
