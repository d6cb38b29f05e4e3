#!/usr/bin/env bash
# Builds the Native AOT binaries of the app and of its command-line tool (resistor) and packs them, with the
# launcher entry, icons, AppStream metainfo, manual pages, changelog and copyright, into a .deb.
#   packaging/build-deb.sh [output-folder]        (default: out/package)
# The output folder must be new, empty or one this script made: it is emptied first. Prints the path of the .deb
# on its last line. Needs the .NET SDK, a C toolchain for the AOT link, binutils, dpkg-dev, zlib1g-dev and
# fonts-dejavu-core.
# The same commit gives the same .deb, byte for byte: every time stamp is SOURCE_DATE_EPOCH (by default the
# time of the last commit, else the changelog's).
set -euo pipefail
umask 022
cd "$(dirname "$0")/.."
repository=$(pwd -P)
name=calculadora-de-resistores
appstream_id=io.github.resistor_tools.calculadora_de_resistores
homepage=https://github.com/resistor-tools/calculadora-de-resistores
maintainer=${DEB_MAINTAINER:-Resistor Tools <resistor-tools@users.noreply.github.com>}
# Written into every output folder this script makes: only such a folder is emptied again.
marker=.build-deb-output

fail() { echo "build-deb: $*" >&2; exit 1; }

out=$(realpath -m "${1:-out/package}")
case "$repository/" in "$out"/*) fail "$out holds the repository; give a folder of its own" ;; esac
if [ -L "$out" ] || { [ -e "$out" ] && [ ! -d "$out" ]; }; then fail "$out is not a folder"; fi
if [ -d "$out" ] && [ -n "$(ls -A "$out")" ]; then
  [ -f "$out/$marker" ] || fail "$out is not empty and was not made by build-deb; give a new or empty folder"
  find "$out" -mindepth 1 -delete
fi
mkdir -p "$out"
touch "$out/$marker"

arch=$(dpkg --print-architecture)
case "$arch" in
  amd64) rid=linux-x64; triplet=x86_64-linux-gnu ;;
  arm64) rid=linux-arm64; triplet=aarch64-linux-gnu ;;
  *) fail "no .NET runtime identifier for $arch" ;;
esac
version=$(dotnet msbuild src/ResistorCalculator.Desktop -getProperty:Version -p:Configuration=Release)
changelog=packaging/debian/changelog
[ "$(dpkg-parsechangelog -l "$changelog" -SVersion)" = "$version" ] || fail "$changelog does not begin with version $version"
if [ -z "${SOURCE_DATE_EPOCH:-}" ]; then
  SOURCE_DATE_EPOCH=$(git log -1 --format=%ct 2>/dev/null || dpkg-parsechangelog -l "$changelog" -STimestamp)
fi
export SOURCE_DATE_EPOCH
release_date=$(date -u -d "@$(dpkg-parsechangelog -l "$changelog" -STimestamp)" +%F)
grep -q "<release version=\"$version\" date=\"$release_date\"" "packaging/$appstream_id.metainfo.xml" ||
  fail "the metainfo's first release is not $version of $release_date, as the changelog says"

publish=$out/publish
tool=$out/tool
root=$out/root
mkdir -p "$publish" "$tool" "$root/DEBIAN"
# ContinuousIntegrationBuild maps the source paths, so a clone elsewhere compiles to the same bytes.
# The system's zlib, as Debian asks of every package, in place of the copy the runtime would link in.
build=(-c Release -r "$rid" -p:PublishAot=true -p:DebugType=none -p:ContinuousIntegrationBuild=true
  -p:GenerateDocumentationFile=false -p:UseSystemZlib=true -v q -nologo)
# A native binary linked by an earlier build with other link settings is linked again: the link step checks
# only its inputs' times.
rm -f "src/ResistorCalculator.Desktop/obj/Release/net10.0/$rid/native/ResistorCalculator.Desktop" \
  "src/ResistorCalculator.Cli/obj/Release/net10.0/$rid/native/ResistorCalculator.Cli"
dotnet publish src/ResistorCalculator.Desktop "${build[@]}" -o "$publish" >&2
# The tool is one self-contained file; of the app's folder it shares only ONNX Runtime, which the photo reader's
# nets run on.
dotnet publish src/ResistorCalculator.Cli "${build[@]}" -o "$tool" >&2

lib=$root/usr/lib/$name
share=$root/usr/share
doc=$share/doc/$name
install -d "$lib/Assets/Fonts" "$lib/Assets/Icons" "$root/usr/bin" "$share/applications" "$share/metainfo" \
  "$share/man/man1" "$share/man/pt/man1" "$root/usr/lib/mime/packages" "$doc"
install -m 755 "$publish/ResistorCalculator.Desktop" "$lib/$name"
install -m 644 "$publish/libraylib.so" "$lib/"
install -m 644 "$publish/libonnxruntime.so" "$lib/"
install -m 755 "$tool/ResistorCalculator.Cli" "$root/usr/bin/resistor"
# Symbols and the compilers' notes are of no use at run time.
strip --strip-unneeded --remove-section=.comment "$lib/libraylib.so" "$lib/libonnxruntime.so"
strip --remove-section=.comment "$lib/$name" "$root/usr/bin/resistor"
ln -s "../lib/$name/$name" "$root/usr/bin/$name"

# The faces are fonts-dejavu-core's, byte for byte (the app loads only the files whose digests it was built
# with): the package links them instead of carrying a second copy.
system_fonts=/usr/share/fonts/truetype/dejavu
for font in src/ResistorCalculator.Desktop/Assets/Fonts/*.ttf; do
  file=$(basename "$font")
  cmp -s "$font" "$system_fonts/$file" || fail "$system_fonts/$file is missing or not the face the app ships (install fonts-dejavu-core)"
  ln -s "../../../../share/fonts/truetype/dejavu/$file" "$lib/Assets/Fonts/$file"
done
# The window's icons are the theme's files.
for png in src/ResistorCalculator.Desktop/Assets/Icons/$name-*.png; do
  size=${png##*-}; size=${size%.png}
  install -D -m 644 "$png" "$share/icons/hicolor/${size}x${size}/apps/$name.png"
  ln -s "../../../../share/icons/hicolor/${size}x${size}/apps/$name.png" "$lib/Assets/Icons/$name-$size.png"
done
install -D -m 644 "src/ResistorCalculator.Desktop/Assets/Icons/$name.svg" "$share/icons/hicolor/scalable/apps/$name.svg"
install -m 644 "packaging/$name.desktop" "$share/applications/"
install -m 644 "packaging/$appstream_id.metainfo.xml" "$share/metainfo/"
install -m 644 packaging/mime-packages "$root/usr/lib/mime/packages/$name"
install -m 644 packaging/debian/copyright "$doc/copyright"
install -D -m 644 packaging/lintian/overrides "$share/lintian/overrides/$name"
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')
onnx_notices=$(find "$packages/microsoft.ml.onnxruntime" -path '*/1.31.1/ThirdPartyNotices.txt' | head -1)
[ -f "$onnx_notices" ] || fail "ONNX Runtime's ThirdPartyNotices.txt is not among the restored packages"
gzip -9nc "$onnx_notices" > "$doc/onnxruntime-ThirdPartyNotices.txt.gz"
gzip -9nc "$changelog" > "$doc/changelog.gz"

# The manual pages are the programs' own --help, so they say what the programs say.
month=$(LC_ALL=C date -u -d "@$SOURCE_DATE_EPOCH" '+%B %Y')
for lang in en pt; do
  dir=$share/man/man1
  [ "$lang" = en ] || dir=$share/man/$lang/man1
  LANG=C.UTF-8 LC_ALL=C.UTF-8 packaging/make-man.sh "$lang" "$month" "$version" "$lib/$name" "$root/usr/bin/resistor" "$dir"
done
gzip -9n "$share"/man/man1/*.1 "$share"/man/pt/man1/*.1

# Depends: the libraries the binaries link, with the versions their symbols need, and those that raylib and
# the programs open at run time (dlopen), which no tool can find among a binary's needs: named here by their
# sonames. raylib's are those of its X11 window and GL; the programs' own are checked below.
dlopened=(libX11.so.6 libXrandr.so.2 libXinerama.so.1 libXcursor.so.1 libXi.so.6 libGL.so.1 libX11-xcb.so.1
  libxcb.so.1 libturbojpeg.so.0 libssl.so.3)
# Every library a program names (its native imports) is one it links or one listed above. The ICU names are
# the runtime's, which the invariant programs never load; the older OpenSSL names are those the runtime tries
# after libssl.so.3.
for binary in "$lib/$name" "$root/usr/bin/resistor"; do
  needed=$(readelf -d "$binary" | sed -n 's/.*Shared library: \[\(.*\)\]/\1/p')
  for soname in $(strings "$binary" | grep -oE '^lib[A-Za-z0-9_+-]+\.so\.[0-9]+$' | sort -u); do
    case " $(echo $needed) ${dlopened[*]} libdl.so.2 libpthread.so.0 librt.so.1 " in
      *" $soname "*) ;;
      *) case "$soname" in libicu* | libssl.so.1* | libssl.so.10) ;; *) fail "$(basename "$binary") opens $soname, which Depends does not name: add it to dlopened" ;; esac ;;
    esac
  done
done
shlibs=$out/shlibs
mkdir -p "$shlibs/debian"
: > "$shlibs/debian/control"
linked=$(cd "$shlibs" && dpkg-shlibdeps -O -e"$lib/$name" -e"$lib/libraylib.so" -e"$lib/libonnxruntime.so" -e"$root/usr/bin/resistor" 2>/dev/null |
  sed -n 's/^shlibs:Depends=//p')
[ -n "$linked" ] || fail "dpkg-shlibdeps found no dependency"
opened=()
for soname in "${dlopened[@]}"; do
  package=$(dpkg-query -S "/usr/lib/$triplet/$soname" 2>/dev/null | head -1 | cut -d: -f1) ||
    fail "no installed package holds $soname"
  [ -n "$package" ] || fail "no installed package holds $soname"
  opened+=("$package")
done
font_version=$(dpkg-query -W -f='${Version}' fonts-dejavu-core)
font_upstream=${font_version%-*}
depends="$linked, $(IFS=,; echo "${opened[*]}" | sed 's/,/, /g'), fonts-dejavu-core (>= $font_upstream), fonts-dejavu-core (<< ${font_upstream%.*}.$(( ${font_upstream##*.} + 1 )))"

size=$(du -sk --apparent-size --exclude=DEBIAN "$root" | cut -f1)
cat > "$root/DEBIAN/control" <<CONTROL
Package: $name
Version: $version
Architecture: $arch
Maintainer: $maintainer
Installed-Size: $size
Depends: $depends
Section: electronics
Priority: optional
Homepage: $homepage
Description: resistor colour-code and SMD-code calculator
 Reads a resistor's value from its 3 to 6 colour bands, from the code
 printed on a surface-mount part or from a photo, and gives the bands or
 markings of a value. The resistor command gives the same readings on the
 command line.
CONTROL
(cd "$root" && find usr -type f | LC_ALL=C sort | xargs md5sum > DEBIAN/md5sums)
chmod 644 "$root/DEBIAN/control" "$root/DEBIAN/md5sums"
find "$root" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +

deb=$out/${name}_${version}_${arch}.deb
dpkg-deb --root-owner-group -Zxz --threads-max=1 --build "$root" "$deb" >&2
echo "$deb"
