#!/bin/sh
# Takes away what install.sh put under ~/.local (the XDG folders) or under the prefix given. The player's
# data, logs and screenshots stay (see README).
set -eu
if [ $# -gt 1 ]; then echo "usage: $0 [PREFIX]" >&2; exit 2; fi
given=
if [ $# -eq 1 ]; then
  prefix=$1
  datadir=$prefix/share
  given=yes
else
  prefix=$HOME/.local
  datadir=${XDG_DATA_HOME:-$HOME/.local/share}
  case $datadir in /*) ;; *) datadir=$HOME/.local/share ;; esac
fi
case $prefix in /*) ;; *) prefix=$(pwd)/$prefix; datadir=$(pwd)/$datadir ;; esac

# Removes a folder and the folders above it that are left empty, up to the prefix or the data folder.
prune() {
  dir=$1
  while [ "$dir" != "$prefix" ] && [ "$dir" != "$datadir" ] && [ "$dir" != / ] && rmdir "$dir" 2>/dev/null; do
    dir=$(dirname "$dir")
  done
}

rm -f "$prefix/bin/swish" "$datadir/applications/swish.desktop" "$datadir/man/man6/swish.6"
rm -rf "$prefix/lib/swish" "$datadir/doc/swish"
for icon in "$datadir"/icons/hicolor/*/apps/swish.png; do
  [ -e "$icon" ] || continue
  rm -f "$icon"
  prune "$(dirname "$icon")"
done
for dir in "$prefix/bin" "$prefix/lib" "$datadir/applications" "$datadir/man/man6" "$datadir/doc"; do prune "$dir"; done
# A prefix of the game's own goes with it once empty; ~/.local stays.
if [ -n "$given" ]; then rmdir "$datadir" "$prefix" 2>/dev/null || true; fi
echo "Swish is uninstalled from $prefix."
