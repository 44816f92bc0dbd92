# shellcheck shell=bash
# What the scripts share: building, system packages and a display.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)

# build PROJECT: quiet unless it fails.
build() {
    local output
    output=$(dotnet build "$root/$1" --verbosity quiet -consoleLoggerParameters:NoSummary 2>&1) || {
        echo "$output" >&2
        return 1
    }
}

# The platform name of this machine, as the .NET runtimes are named.
host_platform() {
    local system architecture
    case $(uname -s) in
    Darwin) system=osx ;;
    *) system=linux ;;
    esac
    case $(uname -m) in
    arm64 | aarch64) architecture=arm64 ;;
    *) architecture=x64 ;;
    esac
    echo "$system-$architecture"
}

# install_packages NAME...: installs those that this Debian lacks. Other systems are left to bring their own.
install_packages() {
    command -v dpkg-query >/dev/null || return 0
    local package missing=() elevate=()
    for package in "$@"; do
        dpkg-query --show --showformat '${db:Status-Status}\n' "$package" 2>/dev/null | grep -qx installed || missing+=("$package")
    done
    ((${#missing[@]})) || return 0
    [[ $EUID -eq 0 ]] || elevate=(sudo)
    echo "Installing ${missing[*]}" >&2
    "${elevate[@]}" apt-get update -qq >&2
    "${elevate[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --yes --no-install-recommends "${missing[@]}" >/dev/null
}

# Starts a private Xvfb on a free display and exports DISPLAY. Call stop_display from an EXIT trap.
start_display() {
    install_packages xvfb "${window_packages[@]}"
    local number
    exec {display_pipe}< <(exec Xvfb -displayfd 1 -screen 0 2560x1440x24 -nolisten tcp -noreset 2>/dev/null)
    display_process=$!
    read -r -t 60 -u "$display_pipe" number || { echo "Xvfb did not start." >&2; return 1; }
    export DISPLAY=:$number
}

stop_display() {
    [[ -z ${display_process:-} ]] || kill "$display_process" 2>/dev/null || true
}

# On a Linux without a display of its own, starts a private one until the script ends.
ensure_display() {
    [[ $OSTYPE == linux* && -z ${DISPLAY:-} ]] || return 0
    trap stop_display EXIT
    start_display
}

playtest() {
    dotnet "$root/artifacts/bin/Playtest/release/TUVA.Playtest.dll" "$@"
}
