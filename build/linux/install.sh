#!/bin/sh
# Installs Brunora Breakfast for this user, from the folder this script sits in, into ~/.local:
# the game in ~/.local/share/brunora-breakfast, a launcher in ~/.local/bin, the menu entry, the icons
# and the software-centre metadata. Nothing needs root.
#
#   ./install.sh              install (or update)
#   ./install.sh --uninstall  remove everything install put there (settings and photos stay)
set -eu

id=io.brunora.Breakfast
data="${XDG_DATA_HOME:-$HOME/.local/share}"
bin="$HOME/.local/bin"
app="$data/brunora-breakfast"
here="$(cd "$(dirname "$0")" && pwd)"
sizes="16 24 32 48 64 128 256 512"

# Keeps an icon cache that is already there in step; makes none of its own, so uninstall leaves nothing.
refresh() {
  if [ -f "$data/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
  fi
}

# Folders install made and nothing else uses any more.
prune() {
  for size in $sizes; do
    rmdir "$data/icons/hicolor/${size}x${size}/apps" "$data/icons/hicolor/${size}x${size}" 2>/dev/null || true
  done
  rmdir "$data/icons/hicolor" "$data/icons" "$data/applications" "$data/metainfo" "$bin" 2>/dev/null || true
  rmdir "$data" "$HOME/.local" 2>/dev/null || true
}

uninstall() {
  rm -rf "$app"
  rm -f "$bin/brunora-breakfast" "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
  for size in $sizes; do
    rm -f "$data/icons/hicolor/${size}x${size}/apps/$id.png"
  done
  refresh
  prune
}

case "${1:-}" in
  --uninstall)
    uninstall
    echo "Brunora Breakfast is uninstalled. Its settings and photos stay; see the README to remove them too."
    exit 0 ;;
  "") ;;
  *) echo "usage: $0 [--uninstall]" >&2; exit 2 ;;
esac

if [ ! -x "$here/brunora-breakfast" ]; then
  echo "install.sh: run it from the unpacked Brunora Breakfast folder (brunora-breakfast not found beside it)" >&2
  exit 2
fi

uninstall
mkdir -p "$app" "$bin" "$data/applications" "$data/metainfo"
for entry in "$here"/* ; do
  case "$(basename "$entry")" in
    share|install.sh) ;;
    *) cp -R "$entry" "$app/" ;;
  esac
done
cp "$here/install.sh" "$app/"
ln -s "$app/brunora-breakfast" "$bin/brunora-breakfast"
sed "s|@EXEC@|\"$app/brunora-breakfast\"|" "$here/share/applications/$id.desktop" > "$data/applications/$id.desktop"
mkdir -p "$app/screenshots"
cp "$here/share/brunora-breakfast/screenshots/"*.png "$app/screenshots/"
sed "s|@SCREENSHOTS@|file://$app/screenshots|" "$here/share/metainfo/$id.metainfo.xml" > "$data/metainfo/$id.metainfo.xml"
for size in $sizes; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$here/share/icons/hicolor/${size}x${size}/apps/$id.png" "$data/icons/hicolor/${size}x${size}/apps/"
done
refresh
echo "Brunora Breakfast is installed: find it in the games menu, or run $bin/brunora-breakfast"
