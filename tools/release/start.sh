#!/bin/sh
# Starts Skyline Swing from wherever its folder was unpacked (also when started through a link); the save goes to the
# player's data folder, ~/.local/share/skyline-swing, unless --data-dir or SKYLINE_DATA_DIR says otherwise.
here=$(dirname "$(readlink -f "$0")")
exec "$here/lib/skyline-swing" "$@"
