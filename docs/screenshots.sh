#!/usr/bin/env bash
# Makes the README's screenshots with the program itself: the tests prepare each picture's data
# folder and script, then the built game plays each script in a 540 x 960 window and saves its
# last frame. Run from anywhere: docs/screenshots.sh (needs xvfb-run where there is no display).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
run=()
if [ -z "${DISPLAY:-}" ]; then run=(xvfb-run -a -s "-screen 0 1280x1024x24"); fi

dotnet build -c Release "$root/src/PetriLab.Desktop" >/dev/null
PETRILAB_SHOTS="$work" "${run[@]}" dotnet test "$root/tests/PetriLab.Tests" \
    --filter "FullyQualifiedName~PetriLab.Tests.Docs.ScreenshotSetupTests" >"$work/setup.log" || { cat "$work/setup.log"; exit 1; }

# main-menu, play (with the colour symbols), bonus-menu (in Russian), game-over, tutorial.
for shot in main-menu play bonus-menu game-over tutorial; do
    "${run[@]}" dotnet "$root/src/PetriLab.Desktop/bin/Release/net10.0/PetriLab.dll" \
        --data-dir "$work/$shot/data" --script "$work/$shot/script.txt" --frames "$(cat "$work/$shot/frames")" \
        --seed 1 --screenshot "$root/docs/$shot.png" >"$work/$shot.log" 2>&1 || { cat "$work/$shot.log"; exit 1; }
    echo "docs/$shot.png"
done
