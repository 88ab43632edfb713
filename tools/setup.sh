#!/usr/bin/env bash
# Installs the system packages the window, the fonts and the window tests need, only when missing,
# and any others named (CI names wine64, which runs the Windows build's tests).
set -euo pipefail

packages=(xvfb xauth xdotool fonts-dejavu-core libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1
  libxrandr2 libxinerama1 libxi6 libxext6 libxrender1 libxxf86vm1 libxfixes3 "$@")

missing=()
for p in "${packages[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done

# The sound library was renamed on newer releases; either one will do.
if ! dpkg -s libasound2 >/dev/null 2>&1 && ! dpkg -s libasound2t64 >/dev/null 2>&1; then
  missing+=(libasound2)
fi

if ((${#missing[@]} == 0)); then
  exit 0
fi

if [[ $(id -u) -ne 0 ]]; then
  if command -v sudo >/dev/null 2>&1; then sudo=(sudo); else
    echo "setup: missing packages ${missing[*]}; run this script as root to install them" >&2
    exit 1
  fi
else
  sudo=()
fi

echo "setup: installing ${missing[*]}" >&2
"${sudo[@]}" apt-get update
# Pick the sound library's name this release knows.
for i in "${!missing[@]}"; do
  if [[ ${missing[$i]} == libasound2 ]] && ! apt-cache show libasound2 >/dev/null 2>&1; then
    missing[$i]=libasound2t64
  fi
done
DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y --no-install-recommends "${missing[@]}"
