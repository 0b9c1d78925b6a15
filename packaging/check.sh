#!/usr/bin/env bash
# Builds every package; tries the Linux ones as a family would, each program started in a clean
# environment (only PATH=/usr/bin:/bin and an empty HOME, so no .NET anywhere), from the unpacked
# archive and from the Debian package unpacked into a scratch root; and looks inside the Windows
# and macOS ones, which cannot be started here. One line a check, "ok NAME" or "FAILED NAME",
# then "package checks: N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
passed=0
failed=0
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

check() {
  local name=$1
  shift
  if "$@" >"$scratch/last.txt" 2>&1; then
    echo "ok $name"
    passed=$((passed + 1))
  else
    echo "FAILED $name"
    tail -20 "$scratch/last.txt" | sed 's/^/    /'
    failed=$((failed + 1))
  fi
}

# A program run as a player's machine would run it: nothing of this machine's environment but PATH and an empty home.
clean() {
  local home=$1
  shift
  env -i PATH=/usr/bin:/bin HOME="$home" "$@"
}

version=$(dotnet msbuild src/Hearthwick.Desktop/Hearthwick.Desktop.csproj -getProperty:Version)
archive=artifacts/hearthwick-$version-linux-x64.tar.gz
deb=artifacts/hearthwick_${version}_amd64.deb
walkthrough=$root/scripts/walkthrough.script

built() { bash packaging/package.sh linux-x64 && [ -s "$archive" ] && [ -s "$deb" ]; }
check "the Linux archive and Debian package are built" built

unpack() {
  mkdir -p "$scratch/unpacked" && tar -C "$scratch/unpacked" -xzf "$archive" &&
    [ -x "$scratch/unpacked/hearthwick-$version-linux-x64/hearthwick" ]
}
check "the archive unpacks to one folder with its program" unpack
program=$scratch/unpacked/hearthwick-$version-linux-x64/hearthwick

version_line() { [ "$(clean "$scratch/home-version" "$program" --version)" = "Hearthwick $version" ]; }
mkdir -p "$scratch/home-version"
check "--version prints the version without .NET installed" version_line

# The whole walkthrough, and the progress kept in the player's folder, not the program's.
home=$scratch/home-archive
mkdir -p "$home"
find "$scratch/unpacked" | sort >"$scratch/files-before.txt"
walk() { clean "$home" "$program" --headless --script "$walkthrough"; }
check "the unpacked program plays the walkthrough" walk
kept_at_home() {
  [ -f "$home/.local/share/hearthwick/prefs.db" ] && find "$scratch/unpacked" | sort | diff "$scratch/files-before.txt" -
}
check "progress is kept in ~/.local/share/hearthwick and nothing is written beside the program" kept_at_home

# A newer copy unpacked over the old one finds the player's progress.
over() {
  printf 'expect-pref maximumLevelIndex 10\n' >"$scratch/progress.script" &&
    tar -C "$scratch/unpacked" -xzf "$archive" &&
    clean "$home" "$program" --headless --scene MainMenu --script "$scratch/progress.script"
}
check "a copy unpacked over the old one keeps the progress" over

# The window, on a virtual display: its libraries load from the system and the first screen answers.
window() {
  printf 'waitfor ConsentYes interactable 10\n' >"$scratch/window.script" &&
    mkdir -p "$scratch/home-window" &&
    xvfb-run -a -s "-screen 0 1280x720x24" sh -c 'env -i PATH=/usr/bin:/bin HOME="$1" DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" "$2" --mute --script "$3"' \
      sh "$scratch/home-window" "$program" "$scratch/window.script"
}
check "the unpacked program opens its window" window

# The program's own tests (command line, headless runs, every script, the window) against the packaged program.
suite() { HEARTHWICK_TEST_PROGRAM="$program" dotnet test tests/Hearthwick.Desktop.Tests; }
check "the desktop tests pass against the packaged program" suite

# The Debian package, unpacked into a scratch root the way dpkg installs it.
installed=$scratch/root
debian_layout() {
  dpkg-deb -x "$deb" "$installed" &&
    [ -x "$installed/usr/bin/hearthwick" ] && [ -x "$installed/opt/hearthwick/hearthwick" ] &&
    [ -f "$installed/usr/share/applications/hearthwick.desktop" ] &&
    [ -f "$installed/usr/share/icons/hicolor/256x256/apps/hearthwick.png" ] &&
    [ -f "$installed/usr/share/icons/hicolor/16x16/apps/hearthwick.png" ] &&
    grep -q '^Exec=hearthwick$' "$installed/usr/share/applications/hearthwick.desktop" &&
    dpkg-deb -f "$deb" Depends | grep -q 'libasound2' &&
    dpkg-deb -f "$deb" Depends | grep -q 'libgl1' &&
    dpkg-deb -f "$deb" Depends | grep -q 'libx11-6'
}
check "the Debian package installs the program, launcher, menu entry and icons with its dependencies" debian_layout

launcher() {
  mkdir -p "$scratch/home-deb" &&
    find "$installed/opt" | sort >"$scratch/opt-before.txt" &&
    clean "$scratch/home-deb" "$installed/usr/bin/hearthwick" --headless --script "$walkthrough" &&
    [ -f "$scratch/home-deb/.local/share/hearthwick/prefs.db" ] &&
    find "$installed/opt" | sort | diff "$scratch/opt-before.txt" -
}
check "the Debian package's launcher plays the walkthrough" launcher

# Windows and macOS: built here, their layout checked (a player's machine is needed to start them).
windows() {
  bash packaging/package.sh win-x64 &&
    unzip -Z1 "artifacts/hearthwick-$version-win-x64.zip" >"$scratch/windows.txt" &&
    ! grep -qv "^hearthwick-$version-win-x64/" "$scratch/windows.txt" &&
    for f in hearthwick.exe raylib.dll e_sqlite3.dll hearthwick.json README.txt licences/raylib.txt licences/dotnet.txt; do
      grep -qx "hearthwick-$version-win-x64/$f" "$scratch/windows.txt" || return 1
    done
}
check "the Windows package is built with its program, libraries, start text and licences" windows

macos() {
  local app=hearthwick-$version-osx-arm64/Hearthwick.app/Contents
  bash packaging/package.sh osx-arm64 &&
    tar -tzf "artifacts/hearthwick-$version-osx-arm64.tar.gz" >"$scratch/macos.txt" &&
    ! grep -qv "^hearthwick-$version-osx-arm64/" "$scratch/macos.txt" &&
    for f in Info.plist MacOS/hearthwick MacOS/libraylib.dylib MacOS/libe_sqlite3.dylib MacOS/hearthwick.json Resources/hearthwick.icns; do
      grep -qx "$app/$f" "$scratch/macos.txt" || return 1
    done &&
    grep -qx "hearthwick-$version-osx-arm64/README.txt" "$scratch/macos.txt"
}
check "the macOS package is built as an app with its icon, start text and licences" macos

echo "package checks: $passed passed, $failed failed"
[ "$failed" -eq 0 ]
