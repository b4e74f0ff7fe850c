#!/usr/bin/env bash
# Builds the Linux download, unpacks it into an empty folder outside the checkout and starts it there
# under the current display: it must print its version, draw a real first picture and exit 0. Then
# installs it into a scratch home and uninstalls it again, which must leave that home empty.
# Needs a display (run under xvfb-run) and ImageMagick's identify.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
work="$(mktemp -d /tmp/brunora-release-check.XXXXXX)"
trap 'rm -rf "$work"' EXIT

archive="$("$root/build/release.sh" "$work/dist" linux-x64 | tail -1)"
echo "built $(basename "$archive") ($(du -h "$archive" | cut -f1))"
mkdir "$work/unpacked"
tar -C "$work/unpacked" -xzf "$archive"
game="$(echo "$work"/unpacked/brunora-breakfast-*-linux-x64)"

cd "$work"
version="$("$game/brunora-breakfast" --version)"
[ "$version" = "Brunora Breakfast $(dotnet msbuild "$root/src/Brunora.Desktop/Brunora.Desktop.csproj" -getProperty:Version)" ] \
  || { echo "check-release: --version printed '$version'" >&2; exit 1; }
"$game/brunora-breakfast" --mute --data-dir "$work/data" --frames 60 --screenshot "$work/first.png"
colours="$(/usr/bin/identify -format '%k' "$work/first.png")"
[ "$colours" -gt 200 ] || { echo "check-release: the published build drew a blank picture ($colours colours)" >&2; exit 1; }
echo "published build drew $colours colours in 60 frames"

home="$work/home"
mkdir "$home"
HOME="$home" XDG_DATA_HOME= "$game/install.sh" >/dev/null
for f in .local/bin/brunora-breakfast .local/share/applications/io.brunora.Breakfast.desktop \
         .local/share/metainfo/io.brunora.Breakfast.metainfo.xml \
         .local/share/icons/hicolor/256x256/apps/io.brunora.Breakfast.png \
         .local/share/brunora-breakfast/brunora-breakfast; do
  [ -e "$home/$f" ] || { echo "check-release: install.sh did not install $f" >&2; exit 1; }
done
HOME="$home" "$home/.local/bin/brunora-breakfast" --version >/dev/null
HOME="$home" XDG_DATA_HOME= "$home/.local/share/brunora-breakfast/install.sh" --uninstall >/dev/null
left="$(find "$home" -mindepth 1)"
[ -z "$left" ] || { echo "check-release: uninstall left behind:" >&2; echo "$left" >&2; exit 1; }
echo "install.sh and install.sh --uninstall left the home folder empty"
