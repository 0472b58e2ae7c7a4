#!/bin/sh
# Adds Style Showdown to the desktop's application menu for this user, running the game from this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons/hicolor/512x512/apps"
cp "$here/StyleShowdown.png" "$data/icons/hicolor/512x512/apps/style-showdown.png"
sed "s|^Exec=.*|Exec=\"$here/StyleShowdown\"|" "$here/style-showdown.desktop" > "$data/applications/style-showdown.desktop"
echo "Style Showdown added to the application menu ($data/applications/style-showdown.desktop)"
