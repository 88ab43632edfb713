#!/usr/bin/env bash
# Makes the self-contained builds in DIST (default dist):
#   tavikride/             Linux: the program, its icon painted by the game's own code, the menu
#                          entry, and install.sh / uninstall.sh for ~/.local;
#   tavikride-win-x64.zip  Windows: the program with its icon (and its twin for the console), its
#                          natives, the fonts it draws with and a short read-me, in a folder TavikRide.
# A second argument, linux or windows, makes only that one.
set -euo pipefail
cd "$(dirname "$0")/.."
dist="$(realpath -m "${1:-dist}")"
only="${2:-}"
case "$only" in
  ""|linux|windows) ;;
  *) echo "usage: tools/publish.sh [DIST] [linux|windows]" >&2; exit 64 ;;
esac
fonts=/usr/share/fonts/truetype/dejavu
if [[ "$only" != linux && ! -f "$fonts/DejaVuSans.ttf" ]]; then
  echo "publish: the Windows build carries DejaVu Sans from $fonts; install fonts-dejavu-core (bash tools/setup.sh)" >&2
  exit 1
fi
# Its own build folders, so a publish never touches the tree's (nor a test run using them).
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$dist"

dotnet build tools/TavikRide.IconWriter -c Release --artifacts-path "$work" -nologo -v quiet
icons=(dotnet "$work/bin/TavikRide.IconWriter/release/TavikRide.IconWriter.dll")

if [[ "$only" != windows ]]; then
  out="$dist/tavikride"
  rm -rf "$out"
  dotnet publish src/Desktop -c Release -r linux-x64 --self-contained --artifacts-path "$work" -o "$out/lib/tavikride" -nologo -v quiet
  for size in 48 128 256; do
    "${icons[@]}" "$out/share/icons/hicolor/${size}x${size}/apps/tavikride.png" "$size"
  done
  mkdir -p "$out/share/applications"
  cp tools/package/tavikride.desktop "$out/share/applications/"
  cp tools/package/install.sh tools/package/uninstall.sh "$out/"
  chmod +x "$out/install.sh" "$out/uninstall.sh" "$out/lib/tavikride/tavikride"
  echo "Built $out; install it with: bash $out/install.sh"
fi

if [[ "$only" != linux ]]; then
  game="$work/windows/TavikRide"
  "${icons[@]}" "$work/tavikride.ico" 16 24 32 48 64 128 256
  dotnet publish src/Desktop -c Release -r win-x64 --self-contained --artifacts-path "$work" -o "$game" -nologo -v quiet \
    -p:WindowsIcon="$work/tavikride.ico"
  mkdir -p "$game/fonts"
  cp "$fonts/DejaVuSans.ttf" "$fonts/DejaVuSans-Bold.ttf" "$game/fonts/"
  cp /usr/share/doc/fonts-dejavu-core/copyright "$game/fonts/LICENSE.txt"
  # Windows line ends, for every editor there.
  sed 's/$/\r/' tools/package/README-windows.txt > "$game/README.txt"
  zip="$dist/tavikride-win-x64.zip"
  dotnet run tools/package/WindowsZip.cs -- "$game" "$zip"
  echo "Built $zip; unpack it anywhere on Windows and start TavikRide\\tavikride.exe"
fi
