#!/usr/bin/env bash
# Starts the Linux game from its published archive in a real window, and works its menu with a real mouse and keyboard.
source "$(dirname "$0")/../scripts/lib/common.sh"

work=$(mktemp -d)
trap 'kill "${game:-}" 2>/dev/null || true; stop_display; rm -rf "$work"' EXIT
install_packages xdotool x11-utils
start_display

tar --extract --directory "$work" --strip-components 1 --file "$("$root/scripts/publish" --game-only linux-x64)"
"$work/TuvaDrive" --data-dir "$work/data" &
game=$!

# eventually WHAT COMMAND...: repeats the command until it succeeds.
eventually() {
    local what=$1 deadline=$((SECONDS + 180))
    shift
    until "$@"; do
        ((SECONDS < deadline)) && kill -0 "$game" || { echo "Waited in vain for $what." >&2; exit 1; }
        sleep 0.5
    done
}

find_window() { window=$(xdotool search --name '^TUVA Drive$'); }
saved() { grep --quiet --no-messages "$1" "$work/data/saveFile.json"; }
has_icon() { xprop -id "$window" _NET_WM_ICON | grep --quiet "Icon (64 x 64)"; }

# click X Y: an instant click, as a touchpad's tap gives, which a frame may well fall on neither side of.
click() {
    xdotool mousemove --window "$window" "$1" "$2" sleep 0.3 click 1
}

# in_one_frame COMMAND...: holds the game between two frames while the command types or clicks, as a slow machine would.
in_one_frame() {
    kill -STOP "$game"
    "$@"
    kill -CONT "$game"
}

eventually "the window" find_window
eventually "the window's icon" has_icon
eventually "the menu" grep --quiet --no-messages LOADED "$work/data/game.log"
xdotool windowfocus --sync "$window" sleep 5

# Keys and characters quicker than frames each take their place: twelve Backspaces among the letters.
retype() {
    xdotool type --delay 5 "Tester Alpha"
    xdotool key --delay 5 End $(printf 'BackSpace %.0s' {1..12})
    xdotool type --delay 5 Windowed
}
in_one_frame retype
click 300 555
eventually "the nickname to be saved" saved '"playerName": "Windowed"'

# A click that goes down and up within one frame still lands.
in_one_frame click 300 440
eventually "the main menu" grep --quiet "Active menu is : Main Panel" "$work/data/game.log"
echo "The published game took keys, characters and clicks quicker than its frames."
