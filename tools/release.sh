#!/usr/bin/env bash
# Makes the builds a player downloads: the game with the .NET runtime inside (no SDK needed), one archive each for
# linux-x64, win-x64 and osx-arm64, named with the game's version, in out/release/ (or --out DIR).
#   tools/release.sh                      all three
#   tools/release.sh linux-x64 --out DIR  only the ones named
# The publish settings are in src/App/Properties/PublishProfiles/release.pubxml, the version in Directory.Build.props,
# the desktop files beside this script in tools/release/. It needs bash, tar and zip; the runtime packs come from NuGet.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
files="$root/tools/release"
out="$root/out/release"
rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out="$(mkdir -p "$2" && cd "$2" && pwd)"; shift 2 ;;
    linux-x64|win-x64|osx-arm64) rids+=("$1"); shift ;;
    *) echo "usage: tools/release.sh [linux-x64] [win-x64] [osx-arm64] [--out DIR]" >&2; exit 2 ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)

version="$(dotnet msbuild "$root/src/App/Skyline.App.csproj" -getProperty:Version)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# Each build has its own intermediate folders, so the three run side by side and the checkout's bin/ and obj/ stay as
# they were; no build server is left running after it.
publish() {
  dotnet publish "$root/src/App/Skyline.App.csproj" -p:PublishProfile=release -r "$1" --disable-build-servers \
    --artifacts-path "$work/$1/build" -o "$work/$1/game" >"$work/$1.log" 2>&1 || { cat "$work/$1.log" >&2; return 1; }
}

# linux-x64: a folder laid out as an AppImage's is (AppRun, the desktop entry and the icon at its top), packed as a
# tarball that keeps the programs' permissions.
pack_linux() {
  local name="skyline-swing-$version-linux-x64"
  local dir="$work/linux-x64/$name"
  mkdir -p "$dir"
  mv "$work/linux-x64/game" "$dir/lib"
  install -m 755 "$files/start.sh" "$dir/skyline-swing"
  ln -s skyline-swing "$dir/AppRun"
  install -m 755 "$files/install-desktop-entry.sh" "$dir/install-desktop-entry"
  install -m 644 "$files/skyline-swing.desktop" "$dir/skyline-swing.desktop"
  install -m 644 "$root/assets/icon/skyline-swing.png" "$dir/skyline-swing.png"
  tar -C "$work/linux-x64" -czf "$out/$name.tar.gz" "$name"
}

# win-x64: the executable, which carries the icon, beside the window library and the assets.
pack_windows() {
  local name="skyline-swing-$version-win-x64"
  mv "$work/win-x64/game" "$work/win-x64/$name"
  (cd "$work/win-x64" && rm -f "$out/$name.zip" && zip -qr -X "$out/$name.zip" "$name")
}

# osx-arm64: an application bundle; the game reads its assets beside its executable in Contents/MacOS.
pack_macos() {
  local name="skyline-swing-$version-osx-arm64" app="$work/osx-arm64/Skyline Swing.app"
  mkdir -p "$app/Contents/Resources"
  mv "$work/osx-arm64/game" "$app/Contents/MacOS"
  sed "s/@VERSION@/$version/g" "$files/Info.plist" > "$app/Contents/Info.plist"
  install -m 644 "$root/assets/icon/skyline-swing.icns" "$app/Contents/Resources/skyline-swing.icns"
  (cd "$work/osx-arm64" && rm -f "$out/$name.zip" && zip -qr -y -X "$out/$name.zip" "Skyline Swing.app")
}

pids=()
for rid in "${rids[@]}"; do publish "$rid" & pids+=($!); done
for pid in "${pids[@]}"; do wait "$pid"; done

for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64) pack_linux ;;
    win-x64) pack_windows ;;
    osx-arm64) pack_macos ;;
  esac
done
echo "Skyline Swing $version:"
for rid in "${rids[@]}"; do
  archive="$(ls "$out"/skyline-swing-"$version"-"$rid".*)"
  echo "  $archive  $(du -h "$archive" | cut -f1)"
done
