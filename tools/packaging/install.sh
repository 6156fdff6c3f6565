#!/bin/sh
# Puts Season House from this unpacked folder into your applications menu, with its icons and
# manual page, under ~/.local/share (or $XDG_DATA_HOME); --uninstall takes them away again. The
# game itself stays where it is, and so does your save. Desktops notice the entry by themselves.
# Usage: ./install.sh --user | --uninstall
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry=$(ls "$here"/share/applications/*.desktop)
id=$(basename "$entry" .desktop)
files="applications/$id.desktop man/man6/season-house.6"
for icon in "$here"/share/icons/hicolor/*/apps/"$id".*; do
  files="$files ${icon#"$here/share/"}"
done

case ${1:-} in
  --user)
    case $here in
      *[\"\`\$\\%]*) echo "install.sh: the folder's path $here holds a character a menu entry cannot start: move the folder" >&2; exit 2 ;;
    esac
    path=$(printf '%s' "$here" | sed 's/[|&]/\\&/g')
    for file in $files; do
      mkdir -p "$(dirname "$data/$file")"
      if [ "$file" = "applications/$id.desktop" ]; then
        # The menu entry starts this folder's program, not one on the PATH.
        sed -e "/^Exec=/i TryExec=$path/season-house" -e "s|^Exec=season-house\$|Exec=\"$path/season-house\"|" \
          "$here/share/$file" >"$data/$file"
      else
        cp "$here/share/$file" "$data/$file"
      fi
    done
    echo "Season House is in your applications menu; it starts $here/season-house"
    ;;
  --uninstall)
    for file in $files; do rm -f "$data/$file"; done
    echo "Season House is out of your applications menu; this folder and your save are left as they are"
    ;;
  *)
    echo "Usage: $0 --user | --uninstall" >&2
    exit 2
    ;;
esac
