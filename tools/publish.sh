#!/usr/bin/env bash
# Makes a self-contained Linux build in dist/tavikride (or the folder given): the program, its icon
# painted by the game's own code, the menu entry, and install.sh / uninstall.sh for ~/.local.
set -euo pipefail
cd "$(dirname "$0")/.."
out="$(realpath -m "${1:-dist/tavikride}")"
# Its own build folders, so a publish never touches the tree's (nor a test run using them).
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

rm -rf "$out"
dotnet publish src/Desktop -c Release -r linux-x64 --self-contained --artifacts-path "$work" -o "$out/lib/tavikride" -nologo -v quiet
dotnet build tools/TavikRide.IconWriter -c Release --artifacts-path "$work" -nologo -v quiet
for size in 48 128 256; do
  dotnet "$work/bin/TavikRide.IconWriter/release/TavikRide.IconWriter.dll" "$out/share/icons/hicolor/${size}x${size}/apps/tavikride.png" "$size"
done
mkdir -p "$out/share/applications"
cp tools/package/tavikride.desktop "$out/share/applications/"
cp tools/package/install.sh tools/package/uninstall.sh "$out/"
chmod +x "$out/install.sh" "$out/uninstall.sh" "$out/lib/tavikride/tavikride"
echo "Built $out; install it with: bash $out/install.sh"
