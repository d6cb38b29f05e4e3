#!/usr/bin/env bash
# Builds the Native AOT binaries of the app and of its command-line tool (resistor) and packs them, with the
# app's fonts, launcher entry and icons, into a .deb.
#   packaging/build-deb.sh [output-folder]        (default: out/package)
# Prints the path of the .deb on its last line. Needs the .NET SDK, a C toolchain for the AOT link, dpkg-deb.
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-out/package}")
name=calculadora-de-resistores
arch=$(dpkg --print-architecture)
case "$arch" in
  amd64) rid=linux-x64 ;;
  arm64) rid=linux-arm64 ;;
  *) echo "build-deb: no .NET runtime identifier for $arch" >&2; exit 1 ;;
esac
version=$(dotnet msbuild src/ResistorCalculator.Desktop -getProperty:Version -p:Configuration=Release)

rm -rf "$out"
publish=$out/publish
root=$out/root
mkdir -p "$publish" "$root/DEBIAN"
dotnet publish src/ResistorCalculator.Desktop -c Release -r "$rid" -p:PublishAot=true -p:DebugType=none \
  -v q -nologo -o "$publish" >&2
# The tool is one self-contained file and needs nothing of the app's.
tool=$out/tool
dotnet publish src/ResistorCalculator.Cli -c Release -r "$rid" -p:PublishAot=true -p:DebugType=none \
  -p:GenerateDocumentationFile=false -v q -nologo -o "$tool" >&2

lib=$root/usr/lib/$name
install -d "$lib" "$root/usr/bin" "$root/usr/share/applications" "$root/usr/share/doc/$name"
install -m 755 "$publish/ResistorCalculator.Desktop" "$lib/$name"
install -m 644 "$publish/libraylib.so" "$lib/"
cp -r "$publish/Assets" "$lib/"
find "$lib/Assets" -type d -exec chmod 755 {} + && find "$lib/Assets" -type f -exec chmod 644 {} +
ln -s "../lib/$name/$name" "$root/usr/bin/$name"
install -m 755 "$tool/ResistorCalculator.Cli" "$root/usr/bin/resistor"
install -m 644 "packaging/$name.desktop" "$root/usr/share/applications/"
for png in src/ResistorCalculator.Desktop/Assets/Icons/$name-*.png; do
  size=${png##*-}; size=${size%.png}
  install -D -m 644 "$png" "$root/usr/share/icons/hicolor/${size}x${size}/apps/$name.png"
done
install -m 644 src/ResistorCalculator.Desktop/Assets/Fonts/LICENSE.txt "$root/usr/share/doc/$name/copyright"

# raylib opens X11 and GL at run time (dlopen), so no tool can find them in the binary: they are listed here.
# ICU serves the app's culture-aware text handling; its package name carries the version of the release.
icu=$(dpkg-query -W -f='${Package}\n' 'libicu[0-9]*' 2>/dev/null | grep -E '^libicu[0-9]+$' | head -1 || true)
depends="libc6, libgcc-s1, libx11-6, libxrandr2, libxinerama1, libxcursor1, libxi6, libgl1${icu:+, $icu}"
size=$(du -sk --exclude=DEBIAN "$root" | cut -f1)
cat > "$root/DEBIAN/control" <<CONTROL
Package: $name
Version: $version
Architecture: $arch
Maintainer: Calculadora de Resistores <noreply@localhost>
Installed-Size: $size
Depends: $depends
Section: electronics
Priority: optional
Description: resistor colour-code and SMD-code calculator
 Reads a resistor's value from its 3 to 6 colour bands or from the code
 printed on a surface-mount part, and gives the bands or markings of a value.
 The resistor command gives the same readings on the command line.
CONTROL

deb=$out/${name}_${version}_${arch}.deb
dpkg-deb --root-owner-group --build "$root" "$deb" >&2
echo "$deb"
