#!/usr/bin/env bash
# Builds the package a family installs, for one platform:
#
#     bash packaging/package.sh linux-x64|win-x64|osx-arm64
#
# writes artifacts/hearthwick-VERSION-RID.tar.gz (Linux, macOS) or .zip (Windows), one folder
# hearthwick-VERSION-RID/ inside, and for Linux also artifacts/hearthwick_VERSION_amd64.deb. The
# program is self-contained (no .NET needed on the player's machine) and compiled for its
# platform: native code for Linux, precompiled (ReadyToRun) for Windows and macOS. Every platform
# builds here on Linux; the packaging tools it needs come from Debian.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

rid=${1:-}
case "$rid" in
  linux-x64 | win-x64 | osx-arm64) ;;
  *)
    echo "usage: bash packaging/package.sh linux-x64|win-x64|osx-arm64 (the platforms whose native libraries the game ships)" >&2
    exit 2
    ;;
esac

say() { echo "[package $rid] $*"; }

# The Linux program is compiled ahead of time to native code (HEARTHWICK_NATIVE=0 packages the
# precompiled ReadyToRun build instead, as Windows and macOS get).
native=false
[ "$rid" = linux-x64 ] && [ "${HEARTHWICK_NATIVE:-1}" != 0 ] && native=true

# The tools a fresh Debian machine may lack: zip for the Windows archive, dpkg-deb for the Debian
# package, a C toolchain and zlib for the native compiler's link.
need=()
[ "$rid" = win-x64 ] && ! command -v zip >/dev/null 2>&1 && need+=(zip)
[ "$rid" = linux-x64 ] && ! command -v dpkg-deb >/dev/null 2>&1 && need+=(dpkg)
if [ "$native" = true ]; then
  command -v clang >/dev/null 2>&1 || need+=(clang)
  dpkg -s zlib1g-dev >/dev/null 2>&1 || need+=(zlib1g-dev)
fi
if [ ${#need[@]} -gt 0 ]; then
  say "installing ${need[*]}"
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}") >/tmp/package-apt.log 2>&1 \
    || { echo "apt-get install ${need[*]} failed:" >&2; tail -20 /tmp/package-apt.log >&2; exit 1; }
fi

project=src/Hearthwick.Desktop/Hearthwick.Desktop.csproj
version=$(dotnet msbuild "$project" -getProperty:Version)
runtime=$(dotnet msbuild "$project" -getProperty:BundledNETCoreAppPackageVersion)
name=hearthwick-$version-$rid
work=$root/artifacts/work/$rid
rm -rf "$work"
mkdir -p "$work"
say "Hearthwick $version (.NET runtime $runtime, native: $native)"

# The icon files, painted by the game itself (run from source on this machine).
say "painting the icon"
dotnet run --project "$project" -v q -- --write-icon-files "$work/icons" >/dev/null

say "publishing"
publish=(dotnet publish "$project" -c Release -r "$rid" -p:HearthwickPackage=true -p:HearthwickNative=$native -p:DebugType=embedded -o "$work/publish" -v q -nologo)
[ "$rid" = win-x64 ] && publish+=("-p:HearthwickIcon=$work/icons/hearthwick.ico")
"${publish[@]}"

# The licences of what ships inside: our own notes for the libraries whose packages carry none,
# the packages' own files for the others.
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')
licences() {
  local into=$1
  mkdir -p "$into"
  cp packaging/licences/*.txt "$into/"
  cp "$packages/jitter2/$(package_version Jitter2)/LICENSE" "$into/Jitter2.txt"
  cp "$packages/jitter2/$(package_version Jitter2)/THIRD-PARTY-NOTICES.txt" "$into/Jitter2-third-party-notices.txt"
  cp "$packages/sqlite/$(package_version SQLite)/LICENSE.txt" "$into/SQLite.txt"
  local dotnet_pack=$packages/microsoft.netcore.app.runtime.$rid/$runtime
  cp "$dotnet_pack/LICENSE.TXT" "$into/dotnet.txt"
  cp "$dotnet_pack/THIRD-PARTY-NOTICES.TXT" "$into/dotnet-third-party-notices.txt"
}
# The version of a package the build restored, from the program's dependency list.
package_version() {
  grep -o "\"$1/[0-9][^\"]*\"" "$root/src/Hearthwick.Desktop/obj/project.assets.json" | head -1 | sed 's/.*\/\(.*\)"/\1/'
}

start_text() { sed "s/@VERSION@/$version/g" "packaging/start/$1.txt" > "$2"; }

# The program and what it reads beside it, into a folder; the executable gets the game's name.
program_into() {
  local into=$1 exe=$2
  mkdir -p "$into"
  cp -R "$work/publish/." "$into/"
  # The native build's separate debugging symbols stay behind.
  rm -f "$into"/*.dbg "$into"/*.pdb
  mv "$into/Hearthwick.Desktop$3" "$into/$exe"
}

# Plain files readable by all, the program and scripts runnable, whatever modes the packages' files came with.
modes() {
  find "$1" -type d -exec chmod 755 {} +
  find "$1" -type f -exec chmod 644 {} +
  find "$1" -type f \( -name hearthwick -o -name '*.sh' \) -exec chmod 755 {} +
}

mkdir -p artifacts
stage=$work/stage
case "$rid" in
  linux-x64)
    folder=$stage/$name
    program_into "$folder" hearthwick ""
    start_text linux "$folder/README.txt"
    licences "$folder/licences"
    sed "s|@EXEC@|hearthwick|" packaging/linux/hearthwick.desktop > "$folder/hearthwick.desktop"
    install -m 755 packaging/linux/install-menu-entry.sh "$folder/install-menu-entry.sh"
    for png in "$work"/icons/hearthwick-*.png; do
      size=$(basename "$png" .png)
      size=${size#hearthwick-}
      install -D -m 644 "$png" "$folder/icons/hicolor/${size}x${size}/apps/hearthwick.png"
    done
    modes "$folder"
    tar -C "$stage" --owner=0 --group=0 -czf "artifacts/$name.tar.gz" "$name"
    say "wrote artifacts/$name.tar.gz"

    # The Debian package: the same folder under /opt/hearthwick, a launcher on the PATH, the menu entry and icons.
    deb=$work/deb
    cp -R "$folder" "$deb-opt"
    mkdir -p "$deb/opt" "$deb/usr/bin" "$deb/usr/share/applications" "$deb/usr/share/doc/hearthwick" "$deb/DEBIAN"
    mv "$deb-opt" "$deb/opt/hearthwick"
    rm "$deb/opt/hearthwick/install-menu-entry.sh" "$deb/opt/hearthwick/hearthwick.desktop"
    mv "$deb/opt/hearthwick/icons" "$deb/usr/share/icons"
    install -m 755 packaging/linux/hearthwick "$deb/usr/bin/hearthwick"
    install -m 644 "$folder/hearthwick.desktop" "$deb/usr/share/applications/hearthwick.desktop"
    printf 'Hearthwick %s\n\nThe licences of the libraries inside the game are in /opt/hearthwick/licences.\n' "$version" > "$deb/usr/share/doc/hearthwick/copyright"
    size=$(du -sk --exclude=DEBIAN "$deb" | cut -f1)
    sed -e "s/@VERSION@/$version/" -e "s/@SIZE@/$size/" packaging/linux/control > "$deb/DEBIAN/control"
    # The player's progress is never under /opt/hearthwick, so nothing of theirs is touched on an upgrade or removal.
    modes "$deb"
    dpkg-deb --root-owner-group --build "$deb" "artifacts/hearthwick_${version}_amd64.deb" >/dev/null
    say "wrote artifacts/hearthwick_${version}_amd64.deb"
    ;;
  win-x64)
    folder=$stage/$name
    program_into "$folder" hearthwick.exe .exe
    start_text windows "$folder/README.txt"
    licences "$folder/licences"
    # Windows readers expect line ends of their own in a text file.
    find "$folder" -name '*.txt' -exec sed -i 's/\r*$/\r/' {} +
    modes "$folder"
    rm -f "artifacts/$name.zip"
    (cd "$stage" && zip -q -r -X "$root/artifacts/$name.zip" "$name")
    say "wrote artifacts/$name.zip"
    ;;
  osx-arm64)
    folder=$stage/$name
    app=$folder/Hearthwick.app/Contents
    program_into "$app/MacOS" hearthwick ""
    mkdir -p "$app/Resources"
    cp "$work/icons/hearthwick.icns" "$app/Resources/hearthwick.icns"
    sed "s/@VERSION@/$version/g" packaging/macos/Info.plist > "$app/Info.plist"
    printf 'APPL????' > "$app/PkgInfo"
    start_text macos "$folder/README.txt"
    licences "$folder/licences"
    modes "$folder"
    tar -C "$stage" --owner=0 --group=0 -czf "artifacts/$name.tar.gz" "$name"
    say "wrote artifacts/$name.tar.gz"
    ;;
esac
rm -rf "$work"
rmdir --ignore-fail-on-non-empty "$root/artifacts/work"
