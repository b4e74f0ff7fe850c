#!/usr/bin/env bash
# Builds the downloads a parent installs: self-contained, ReadyToRun builds of the game for each
# platform, one folder each, packed with the version in the name.
#
#   build/release.sh [OUT_DIR] [RID ...]      (default: dist/, all of linux-x64 win-x64 osx-arm64 osx-x64)
#
# linux-x64 -> brunora-breakfast-VERSION-linux-x64.tar.gz (with install.sh, .desktop, icons, metainfo)
# win-x64   -> brunora-breakfast-VERSION-win-x64.zip      ("Brunora Breakfast.exe" and its files)
# osx-*     -> brunora-breakfast-VERSION-osx-*.zip         ("Brunora Breakfast.app", unsigned)
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(dirname "$here")"
out="$(mkdir -p "${1:-$root/dist}" && cd "${1:-$root/dist}" && pwd)"
shift || true
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)

project="$root/src/Brunora.Desktop/Brunora.Desktop.csproj"
version="$(dotnet msbuild "$project" -getProperty:Version)"
date="$(git -C "$root" log -1 --format=%cs 2>/dev/null || date -u +%F)"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

fill() { sed -e "s|@VERSION@|$version|g" -e "s|@DATE@|$date|g" "$1"; }

publish() { # rid folder
  rm -rf "$2"
  dotnet publish "$project" -c Release -r "$1" --self-contained -p:PublishReadyToRun=true \
    -p:DebugType=none -p:GenerateDocumentationFile=false -o "$2" -v quiet -nologo
  find "$2" -name '*.pdb' -delete   # the native libraries' symbols come along; a player needs none
}

for rid in "${rids[@]}"; do
  name="brunora-breakfast-$version-$rid"
  stage="$out/stage/$rid"
  rm -rf "$stage" && mkdir -p "$stage"
  case "$rid" in
    linux-*)
      app="$stage/$name"
      publish "$rid" "$app"
      mv "$app/Brunora.Desktop" "$app/brunora-breakfast"
      mkdir -p "$app/share/applications" "$app/share/metainfo" "$app/share/brunora-breakfast/screenshots"
      cp "$here/linux/io.brunora.Breakfast.desktop" "$app/share/applications/"
      fill "$here/linux/io.brunora.Breakfast.metainfo.xml" > "$app/share/metainfo/io.brunora.Breakfast.metainfo.xml"
      for size in 16 24 32 48 64 128 256 512; do
        mkdir -p "$app/share/icons/hicolor/${size}x${size}/apps"
        cp "$here/icons/brunora-$size.png" "$app/share/icons/hicolor/${size}x${size}/apps/io.brunora.Breakfast.png"
      done
      cp "$root/docs/screens/breakfast-table.png" "$app/share/brunora-breakfast/screenshots/"
      install -m 755 "$here/linux/install.sh" "$app/install.sh"
      tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
      ;;
    win-*)
      app="$stage/$name"
      publish "$rid" "$app"
      mv "$app/Brunora.Desktop.exe" "$app/Brunora Breakfast.exe"
      (cd "$stage" && rm -f "$out/$name.zip" && zip -qr "$out/$name.zip" "$name")
      ;;
    osx-*)
      bundle="$stage/Brunora Breakfast.app/Contents"
      publish "$rid" "$bundle/MacOS"
      mv "$bundle/MacOS/Brunora.Desktop" "$bundle/MacOS/brunora-breakfast"
      mkdir -p "$bundle/Resources"
      fill "$here/macos/Info.plist" > "$bundle/Info.plist"
      cp "$here/icons/brunora.icns" "$bundle/Resources/"
      (cd "$stage" && rm -f "$out/$name.zip" && zip -qry "$out/$name.zip" "Brunora Breakfast.app")
      ;;
    *) echo "release.sh: no packaging for $rid" >&2; exit 2 ;;
  esac
  rm -rf "$stage"
  echo "$out/$(ls "$out" | grep -F "$name." | head -1)"
done
rmdir "$out/stage" 2>/dev/null || true
