#!/usr/bin/env bash
# Opens the real window on a virtual display, runs the platform demo for a moment, saves a screenshot and checks
# that it shows a drawn scene. Installs what a clean Debian machine lacks for a window first.
set -euo pipefail
cd "$(dirname "$0")/.."

need_install=0
command -v xvfb-run >/dev/null 2>&1 || need_install=1
command -v xauth >/dev/null 2>&1 || need_install=1
command -v xdotool >/dev/null 2>&1 || need_install=1
compgen -G "/usr/lib/*/dri/*_dri.so" >/dev/null || compgen -G "/usr/lib/*/dri/*.so" >/dev/null || need_install=1
if [ "$need_install" -eq 1 ]; then
    SUDO=""
    if [ "$(id -u)" -ne 0 ]; then SUDO="sudo"; fi
    $SUDO apt-get update -qq >/dev/null
    DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq xvfb libgl1-mesa-dri xauth xdotool >/dev/null
fi

dotnet build src/Saporia -c Release -v quiet -nologo >/dev/null

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
shot="$work/platform-demo.png"

xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet src/Saporia/bin/Release/net10.0/Saporia.dll \
    --scene PlatformDemo --frames 120 --window 540x960 --screenshot "$shot" --save-dir "$work/save"

if [ ! -s "$shot" ]; then
    echo "FAIL: no screenshot was written to $shot"
    exit 1
fi
python3 .ci/check_screenshot.py "$shot"

# Quick clicks on the demo's tap button (each press and release 12 ms apart, shorter than a drawn frame here): every
# one must count, read from the display's own queue of button events when a frame draws through it.
clicks=10
xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
    dotnet src/Saporia/bin/Release/net10.0/Saporia.dll --scene PlatformDemo --frames 600 --window 540x960 --save-dir "$1/taps" >/dev/null 2>&1 &
    game=$!
    for _ in $(seq 1 100); do window=$(xdotool search --name "^Saporia$" 2>/dev/null | head -1); [ -n "$window" ] && break; sleep 0.1; done
    sleep 1
    xdotool mousemove --window "$window" 270 65 click --repeat "$2" --delay 200 1
    wait "$game"' _ "$work" "$clicks"
tapped=$(grep -c "Tapped:" "$work/taps/saporia.log" || true)
if [ "$tapped" -ne "$clicks" ]; then
    echo "FAIL: $tapped of $clicks quick clicks on the demo's button counted"
    exit 1
fi
echo "window smoke test passed ($tapped of $clicks quick clicks counted)"
