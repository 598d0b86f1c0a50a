#!/usr/bin/env bash
# Makes the README's screenshots with the program itself: the tests prepare each picture's data
# folder, script and window (540 x 960, or 1280 x 800 for the landscape pictures), then the built
# game plays each script in that window and saves its last frame. Run from anywhere:
# docs/screenshots.sh (needs xvfb-run where there is no display).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
run=()
if [ -z "${DISPLAY:-}" ]; then run=(xvfb-run -a -s "-screen 0 1280x1024x24"); fi

dotnet build -c Release "$root/src/PetriLab.Desktop" >/dev/null
PETRILAB_SHOTS="$work" "${run[@]}" dotnet test "$root/tests/PetriLab.Tests" \
    --filter "FullyQualifiedName~PetriLab.Tests.Docs.ScreenshotSetupTests" >"$work/setup.log" || { cat "$work/setup.log"; exit 1; }

# main-menu, play (with the colour symbols), bonus-menu (in Russian), game-over, tutorial, and the
# main menu and play in a 1280 x 800 landscape window.
for shot in main-menu play bonus-menu game-over tutorial main-menu-landscape play-landscape; do
    "${run[@]}" dotnet "$root/src/PetriLab.Desktop/bin/Release/net10.0/PetriLab.dll" \
        --data-dir "$work/$shot/data" --script "$work/$shot/script.txt" --frames "$(cat "$work/$shot/frames")" \
        --window "$(cat "$work/$shot/window")" \
        --seed 1 --screenshot "$root/docs/$shot.png" >"$work/$shot.log" 2>&1 || { cat "$work/$shot.log"; exit 1; }
    echo "docs/$shot.png"
done
