#!/bin/sh
# Installs Swish for this user under ~/.local (the XDG folders), or under the prefix given:
#   ./install.sh            ->  ~/.local/bin/swish, ~/.local/share/applications/swish.desktop, ...
#   ./install.sh /opt/swish ->  /opt/swish/bin/swish, /opt/swish/share/...
# uninstall.sh with the same prefix takes it all away again; the player's data stays.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
if [ $# -gt 1 ]; then echo "usage: $0 [PREFIX]" >&2; exit 2; fi
if [ $# -eq 1 ]; then
  prefix=$1
  datadir=$prefix/share
else
  prefix=$HOME/.local
  datadir=${XDG_DATA_HOME:-$HOME/.local/share}
  case $datadir in /*) ;; *) datadir=$HOME/.local/share ;; esac
fi
case $prefix in /*) ;; *) prefix=$(pwd)/$prefix; datadir=$(pwd)/$datadir ;; esac
# The path goes into the menu entry's command line, which gives these characters meanings of their own.
case $prefix$datadir in
  *[\"\`\$\\%\;]*|*"
"*) echo "install.sh: the prefix must not hold \" \` \$ \\ % ; or a line break: $prefix" >&2; exit 2 ;;
esac

install -d "$prefix/bin" "$prefix/lib/swish" "$datadir/applications" "$datadir/man/man6" "$datadir/doc/swish"
cp -R "$here/lib/swish/." "$prefix/lib/swish/"
ln -sfn "../lib/swish/Swish.Desktop" "$prefix/bin/swish"
sed "s|@EXEC@|\"$prefix/bin/swish\"|" "$here/share/applications/swish.desktop" > "$datadir/applications/swish.desktop"
for icon in "$here"/share/icons/hicolor/*/apps/swish.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  install -D -m 644 "$icon" "$datadir/icons/hicolor/$size/apps/swish.png"
done
install -m 644 "$here/share/man/man6/swish.6" "$datadir/man/man6/swish.6"
install -m 644 "$here/README" "$datadir/doc/swish/README"

echo "Swish is installed: $prefix/bin/swish, with its menu entry in $datadir/applications."
case ":${PATH:-}:" in *":$prefix/bin:"*) ;; *) echo "($prefix/bin is not on your PATH; the menu entry starts the game all the same.)" ;; esac
