#!/bin/sh
# Puts Skyline Swing in the desktop's menu of games: writes its entry, naming this folder's start script and icon, to
# the player's own applications folder. Run it again after moving the folder; delete the entry to take it out.
set -eu
here=$(dirname "$(readlink -f "$0")")
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$here/skyline-swing\"|" -e "s|^Icon=.*|Icon=$here/skyline-swing.png|" \
  "$here/skyline-swing.desktop" > "$apps/skyline-swing.desktop"
echo "Skyline Swing is in the menu: $apps/skyline-swing.desktop"
