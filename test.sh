#!/usr/bin/env bash
# Runs every test. Installs what the window tests need (a virtual X server, Mesa's
# software GL, xdotool, ImageMagick for screenshots, xprop, xwininfo and xmessage, openbox as
# a window manager and wmctrl to ask it for fullscreen), dbus-daemon for a private session bus,
# the system's JPEG decoder (libturbojpeg0), which the app itself needs, and what the package tests
# need (a C compiler for the Native AOT link, binutils, dpkg-dev, zlib1g-dev, the fonts the package links,
# lintian, the launcher-entry and AppStream validators, mailcap's update-mime and man) when the
# machine lacks them.
set -euo pipefail
cd "$(dirname "$0")"

missing=()
command -v Xvfb >/dev/null 2>&1 || missing+=(xvfb)
command -v xdotool >/dev/null 2>&1 || missing+=(xdotool)
command -v import >/dev/null 2>&1 || missing+=(imagemagick)
command -v xprop >/dev/null 2>&1 || missing+=(x11-utils)
command -v openbox >/dev/null 2>&1 || missing+=(openbox)
command -v wmctrl >/dev/null 2>&1 || missing+=(wmctrl)
command -v desktop-file-validate >/dev/null 2>&1 || missing+=(desktop-file-utils)
command -v gcc >/dev/null 2>&1 || command -v clang >/dev/null 2>&1 || missing+=(gcc)
command -v strip >/dev/null 2>&1 || missing+=(binutils)
command -v dpkg-shlibdeps >/dev/null 2>&1 || missing+=(dpkg-dev)
dpkg -s zlib1g-dev >/dev/null 2>&1 || missing+=(zlib1g-dev)
command -v lintian >/dev/null 2>&1 || missing+=(lintian)
command -v appstreamcli >/dev/null 2>&1 || missing+=(appstream)
command -v update-mime >/dev/null 2>&1 || missing+=(mailcap)
command -v man >/dev/null 2>&1 || missing+=(man-db)
dpkg -s fonts-dejavu-core >/dev/null 2>&1 || missing+=(fonts-dejavu-core)
command -v dbus-daemon >/dev/null 2>&1 || missing+=(dbus-daemon)
dpkg -s libgl1-mesa-dri >/dev/null 2>&1 || missing+=(libgl1-mesa-dri)
dpkg -s libglx-mesa0 >/dev/null 2>&1 || missing+=(libglx-mesa0)
dpkg -s libturbojpeg0 >/dev/null 2>&1 || missing+=(libturbojpeg0)
if [ ${#missing[@]} -gt 0 ]; then
  sudo=""; [ "$(id -u)" -eq 0 ] || sudo="sudo"
  echo "Installing ${missing[*]} for the window tests"
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "${missing[@]}" >/dev/null
fi

dotnet test ResistorCalculator.slnx -c Release "$@"
