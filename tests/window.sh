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

# The button is held across frames, since the window keeps no queue of clicks.
click() {
    xdotool mousemove --window "$window" "$1" "$2" sleep 0.3 mousedown 1 sleep 0.5 mouseup 1 sleep 0.5
}

confirm_nickname() {
    click 300 555
    saved '"playerName": "Windowed"'
}

eventually "the window" find_window
eventually "the window's icon" has_icon
eventually "the menu" grep --quiet --no-messages LOADED "$work/data/game.log"
xdotool windowfocus --sync "$window" sleep 5 type --delay 150 Windowed
eventually "the nickname to be saved" confirm_nickname
echo "The published game took a typed nickname and a click."
