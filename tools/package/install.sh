#!/usr/bin/env bash
# Installs this build for the current user: the program under ~/.local/lib/tavikride, the command
# ~/.local/bin/tavikride, the menu entry and the icons under ~/.local/share. PREFIX moves all of it.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
prefix="${PREFIX:-$HOME/.local}"

rm -rf "$prefix/lib/tavikride"
mkdir -p "$prefix/lib/tavikride" "$prefix/bin" "$prefix/share/applications"
cp -R "$here/lib/tavikride/." "$prefix/lib/tavikride/"
cp "$here/uninstall.sh" "$prefix/lib/tavikride/uninstall.sh"
ln -sfn "$prefix/lib/tavikride/tavikride" "$prefix/bin/tavikride"
for icon in "$here"/share/icons/hicolor/*/apps/tavikride.png; do
  size="$(basename "$(dirname "$(dirname "$icon")")")"
  mkdir -p "$prefix/share/icons/hicolor/$size/apps"
  cp "$icon" "$prefix/share/icons/hicolor/$size/apps/tavikride.png"
done
# The menu starts the program by its full path: ~/.local/bin need not be on the desktop's PATH.
sed "s|^Exec=.*|Exec=$prefix/bin/tavikride|" "$here/share/applications/tavikride.desktop" > "$prefix/share/applications/tavikride.desktop"
echo "TavikRide installed: run $prefix/bin/tavikride, or find it in the games menu."
echo "To remove it: bash $prefix/lib/tavikride/uninstall.sh"
