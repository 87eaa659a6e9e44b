#!/usr/bin/env bash
# Builds the game's downloads from this checkout:
#   swish-VERSION-linux-x64.tar.gz  the natively compiled build with its menu entry, icons, manual page,
#                                   README and install.sh / uninstall.sh
#   swish-VERSION-win-x64.zip       a self-contained Windows build with raylib.dll beside the executable
#                                   (cross-built: the native compiler cannot build for another system)
# usage: tools/package.sh [--out DIR] [--linux-build DIR] [--only linux|windows]
#   --out DIR          where the archives go (default: dist)
#   --linux-build DIR  a folder `dotnet publish src/Swish.Desktop -c Release -r linux-x64` already made
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out=$root/dist linux_build= only=
while [ $# -gt 0 ]; do
  case $1 in
    --out) out=$2; shift 2 ;;
    --linux-build) linux_build=$2; shift 2 ;;
    --only) only=$2; shift 2 ;;
    *) echo "package.sh: unknown argument '$1' (see the comment at the top)" >&2; exit 2 ;;
  esac
done
case $only in ''|linux|windows) ;; *) echo "package.sh: --only is linux or windows" >&2; exit 2 ;; esac
mkdir -p "$out"
out=$(cd "$out" && pwd)
version=$(dotnet msbuild "$root/src/Swish.Desktop" -getProperty:Version -nologo)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

linux() {
  if [ -z "$linux_build" ]; then
    linux_build=$work/publish-linux
    dotnet publish "$root/src/Swish.Desktop" -c Release -r linux-x64 -o "$linux_build" -nologo -v q >/dev/null
  fi
  local exe=$linux_build/Swish.Desktop
  local said
  said=$("$exe" --version)
  if [ "$said" != "Swish $version" ]; then
    echo "package.sh: $exe says '$said', the checkout is at $version: publish it again" >&2
    exit 1
  fi
  local name=swish-$version-linux-x64
  local stage=$work/$name
  mkdir -p "$stage/lib/swish" "$stage/share/applications" "$stage/share/man/man6"
  # The game, its native raylib and its sounds; not the debug symbols.
  (cd "$linux_build" && tar cf - --exclude='*.dbg' --exclude='*.pdb' .) | (cd "$stage/lib/swish" && tar xf -)
  cp "$root/tools/package/swish.desktop" "$stage/share/applications/"
  for icon in "$root"/tools/package/icons/swish-*.png; do
    local size=${icon##*/swish-}
    size=${size%.png}
    install -D -m 644 "$icon" "$stage/share/icons/hicolor/${size}x${size}/apps/swish.png"
  done
  "$exe" --manual-page > "$stage/share/man/man6/swish.6"
  sed "s/@VERSION@/$version/g" "$root/tools/package/README" > "$stage/README"
  install -m 755 "$root/tools/package/install.sh" "$root/tools/package/uninstall.sh" "$stage/"
  tar czf "$out/$name.tar.gz" -C "$work" --owner=0 --group=0 --sort=name "$name"
  echo "$out/$name.tar.gz"
}

windows() {
  local name=swish-$version-win-x64
  local stage=$work/$name
  # Self-contained and compiled just in time: the native compiler only builds for the system it runs on.
  dotnet publish "$root/src/Swish.Desktop" -c Release -r win-x64 --self-contained -p:PublishAot=false -p:DebugType=none \
    -o "$stage" -nologo -v q >/dev/null
  for needed in Swish.Desktop.exe raylib.dll; do
    [ -f "$stage/$needed" ] || { echo "package.sh: the Windows build has no $needed" >&2; exit 1; }
  done
  sed "s/@VERSION@/$version/g" "$root/tools/package/README" | sed 's/$/\r/' > "$stage/README.txt"
  rm -f "$out/$name.zip"
  (cd "$work" && zip -qr -X "$out/$name.zip" "$name")
  echo "$out/$name.zip"
}

[ "$only" = windows ] || linux
[ "$only" = linux ] || windows
