#!/usr/bin/env bash
# Builds one release archive of the game into release/:
#   ./release.sh linux-x64         self-contained single-file build, ReadyToRun (tar.gz)
#   ./release.sh linux-x64-native  natively compiled build (tar.gz)
#   ./release.sh win-x64           self-contained single-file build, ReadyToRun (zip)
#   ./release.sh osx-arm64         self-contained single-file build, ReadyToRun (tar.gz)
# Each archive holds the executable, raylib's library beside it, README.md and LICENSE; the Linux
# ones also a desktop entry and the icon.
set -euo pipefail
cd "$(dirname "$0")"

target=${1:-}
case "$target" in
  # ReadyToRun: the game's code ships compiled, so the JIT does not hold up the first frame.
  linux-x64|win-x64|osx-arm64) rid=$target; build=(--self-contained -p:PublishSingleFile=true -p:PublishReadyToRun=true) ;;
  linux-x64-native) rid=linux-x64; build=(-p:PublishAot=true) ;;
  *) echo "usage: ./release.sh linux-x64|linux-x64-native|win-x64|osx-arm64" >&2; exit 2 ;;
esac

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
name=gobblemark-$version-$target
out=release/$name
rm -rf "$out"
dotnet publish src/Gobblemark.Desktop -c Release -r "$rid" "${build[@]}" -p:DebugType=None -p:DebugSymbols=false \
  -p:StripSymbols=true -o "$out"
rm -f "$out"/*.pdb "$out"/*.dbg
cp README.md LICENSE "$out"/

if [[ $rid == linux-* ]]; then
  "$out/gobblemark" --write-icon "$out/gobblemark.png"
  cat > "$out/gobblemark.desktop" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Gobblemark
Comment=Buy turrets, merge them and knock giants apart pixel by pixel
Exec=gobblemark
Icon=gobblemark
Terminal=false
Categories=Game;
StartupWMClass=Gobblemark
DESKTOP
fi

cd release
if [[ $rid == win-* ]]; then
  rm -f "$name.zip"
  if command -v zip >/dev/null; then zip -qr "$name.zip" "$name"; else python3 -m zipfile -c "$name.zip" "$name"; fi
  echo "release/$name.zip"
else
  tar -czf "$name.tar.gz" "$name"
  echo "release/$name.tar.gz"
fi
