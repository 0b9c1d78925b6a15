#!/bin/sh
# Puts Hearthwick in this user's applications menu, pointing at the program in this folder;
# with --remove takes the entry and its icons away again. Touches nothing outside the user's own folders.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
entry=$data/applications/hearthwick.desktop
if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry"
  for icon in "$data"/icons/hicolor/*/apps/hearthwick.png; do rm -f "$icon"; done
  echo "Hearthwick's menu entry is removed."
  exit 0
fi
mkdir -p "$data/applications"
for icon in "$here"/icons/hicolor/*/apps/hearthwick.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$icon" "$data/icons/hicolor/$size/apps/hearthwick.png"
done
# The Exec line quotes the program's path (\ " ` and $ escaped and % doubled as the menu's
# format asks, the backslash doubled once more for the file), so a folder with spaces in its name works.
quoted=$(printf '%s' "$here/hearthwick" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')
sed '/^Exec=/d' "$here/hearthwick.desktop" > "$entry"
printf 'Exec="%s"\n' "$quoted" >> "$entry"
echo "Hearthwick is in the applications menu (it starts $here/hearthwick)."
