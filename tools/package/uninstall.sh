#!/usr/bin/env bash
# Removes what install.sh put under ~/.local (or PREFIX). Saved progress and the log stay where
# they are (~/.local/share/tavikride, ~/.local/state/tavikride).
set -euo pipefail
prefix="${PREFIX:-$HOME/.local}"

rm -f "$prefix/bin/tavikride" "$prefix/share/applications/tavikride.desktop"
rm -f "$prefix"/share/icons/hicolor/*/apps/tavikride.png
rm -rf "$prefix/lib/tavikride"
echo "TavikRide removed from $prefix; saved progress is kept in ${XDG_DATA_HOME:-$HOME/.local/share}/tavikride."
