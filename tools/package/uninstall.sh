#!/usr/bin/env bash
# Removes what install.sh put down, from the install this script sits in (PREFIX/lib/tavikride),
# wherever that is: never another install. Saved progress and the log stay where they are
# (~/.local/share/tavikride, ~/.local/state/tavikride).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd -P)"
if [[ "$(basename "$here")" != tavikride || "$(basename "$(dirname "$here")")" != lib || ! -f "$here/tavikride" ]]; then
  echo "uninstall.sh: not inside an installed TavikRide (PREFIX/lib/tavikride); nothing removed" >&2
  exit 1
fi
prefix="$(dirname "$(dirname "$here")")"

# The command and the menu entry only where they are this install's own.
command="$prefix/bin/tavikride"
if [[ -L "$command" && "$(readlink "$command")" == "$prefix/lib/tavikride/tavikride" ]]; then rm -f "$command"; fi
entry="$prefix/share/applications/tavikride.desktop"
if [[ -f "$entry" ]] && grep -qxF "Exec=$prefix/bin/tavikride" "$entry"; then rm -f "$entry"; fi
rm -f "$prefix"/share/icons/hicolor/*/apps/tavikride.png
rm -rf "$here"
echo "TavikRide removed from $prefix; saved progress is kept in ${XDG_DATA_HOME:-$HOME/.local/share}/tavikride."
