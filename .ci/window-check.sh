#!/usr/bin/env bash
# Opens the real window under a virtual X server, on OpenGL and on the CPU, from an empty data folder, and checks
# that the frame it saves is a drawn picture, not one flat colour. Exits non-zero on any failure.
set -uo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

if ! dotnet build src/Inkblade -c Release -warnaserror >/dev/null 2>&1; then
  echo "window check: the game does not build"
  exit 1
fi
game=$(find src/Inkblade/bin/Release/net10.0 -name Inkblade.dll -print -quit)

display=""
for n in $(seq 90 130); do
  if [ ! -e "/tmp/.X11-unix/X$n" ] && [ ! -e "/tmp/.X$n-lock" ]; then
    display=":$n"
    break
  fi
done
if [ -z "$display" ]; then
  echo "window check: no free X display number"
  exit 1
fi
Xvfb "$display" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
work=$(mktemp -d)
trap 'kill "$xvfb" 2>/dev/null; wait "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT
for _ in $(seq 50); do
  [ -e "/tmp/.X11-unix/X${display#:}" ] && break
  sleep 0.1
done

# A picture is drawn when its pixels are not all one colour; the start of the game may show one dark colour.
colours() { convert "$1" -format '%k' info: 2>/dev/null || echo 0; }

failed=0
for path in gl cpu; do
  flag=""
  [ "$path" = cpu ] && flag="--cpu"
  drawn=0
  # Each look runs 120 frames longer than the last, from an empty data folder.
  for try in $(seq 10); do
    data="$work/$path-data-$try"
    shot="$work/$path-$try.png"
    DISPLAY=$display timeout 120 dotnet "$game" --data-dir "$data" --frames $((120 * try)) --screenshot "$shot" $flag \
      >"$work/$path-out.txt" 2>&1
    code=$?
    if [ "$code" -ne 0 ]; then
      echo "window check ($path): exit code $code"
      tail -5 "$work/$path-out.txt"
      tail -5 "$data/Inkblade.log" 2>/dev/null
      break
    fi
    count=$(colours "$shot")
    if [ "${count:-0}" -gt 1 ]; then
      drawn=1
      how=$(grep -m1 'drawing with' "$data/Inkblade.log" | cut -c3-)
      echo "window check ($path): drawn after $((120 * try)) frames, $count colours ($how)"
      if [ "$path" = gl ] && [[ "$how" != *"with GL"* ]]; then
        echo "window check (gl): fell back to the CPU"
        drawn=0
      fi
      break
    fi
  done
  if [ "$drawn" -ne 1 ]; then
    echo "window check ($path): no drawn frame"
    failed=1
  fi
done
# Without a display the game says so in one line and exits 1.
env -u DISPLAY -u WAYLAND_DISPLAY timeout 60 dotnet "$game" --data-dir "$work/none" --frames 5 >"$work/none.txt" 2>&1
code=$?
if [ "$code" -ne 1 ] || [ "$(grep -c 'no display' "$work/none.txt")" -ne 1 ]; then
  echo "window check (no display): exit code $code, said:"
  head -5 "$work/none.txt"
  failed=1
else
  echo "window check (no display): $(grep 'no display' "$work/none.txt")"
fi
exit $failed
