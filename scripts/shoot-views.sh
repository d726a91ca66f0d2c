#!/usr/bin/env bash
# Shoots the house's check views (each waypoint from its centre in four directions; Nav12 is the attic, Nav14
# and Nav15 the garden at night) into a folder, then prints their brightness and writes a contact sheet:
#   scripts/shoot-views.sh OUT_DIR [SHEET.png]
# Runs several windows at once under Xvfb; each waits for the first morning's wake-up before its shot.
set -euo pipefail
out=${1:?usage: shoot-views.sh OUT_DIR [SHEET.png]}
sheet=${2:-}
root=$(cd "$(dirname "$0")/.." && pwd)
mkdir -p "$out"
dotnet build "$root/src/desktop" -nologo -v q >/dev/null
game=$(ls "$root"/src/desktop/bin/Debug/*/five-mornings | head -1)
settings=$(mktemp -d)
trap 'rm -rf "$settings"' EXIT
at=${SHOT_AT:-18}
jobs=${SHOT_JOBS:-8}
shoot() {
  local nav=$1 yaw=$2
  xvfb-run -a -s "-screen 0 1280x720x24" "$game" --scene Scene --windowed --width 640 --height 360 \
    --settings "$settings/$nav-$yaw.json" --view "$nav,$yaw" \
    --screenshot "$out/$nav-$(printf %03d "$yaw").png" --at "$at" --quit-after "$at.5" >/dev/null 2>&1 \
    || echo "shot $nav,$yaw failed" >&2
}
export -f shoot; export game settings out at
for n in $(seq 1 16); do for yaw in 0 90 180 270; do echo "Nav$n $yaw"; done; done \
  | xargs -P "$jobs" -n 2 bash -c 'shoot "$0" "$1"'
if [ -n "$sheet" ]; then "$game" --brightness "$out" --sheet "$sheet"; else "$game" --brightness "$out"; fi
