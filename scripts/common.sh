# Shared by ./play, ./test and ./dev.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(libgl1 libegl1 libgl1-mesa-dri libfontconfig1 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
    fonts-inter fonts-noto-color-emoji espeak-ng)

# Installs the Debian packages that are missing when it may, and otherwise says how. Elsewhere it does nothing.
ensure_packages() {
    command -v dpkg-query >/dev/null || return 0
    local package missing=() sudo=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    if ((EUID != 0)); then
        if ! sudo -n true 2>/dev/null; then
            echo "Some system packages are missing. Run: sudo apt-get install ${missing[*]}" >&2
            return 0
        fi
        sudo=(sudo)
    fi
    echo "Installing ${missing[*]}"
    "${sudo[@]}" apt-get update -qq
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

# Builds a project folder, or everything; says nothing unless it fails.
build() {
    command -v dotnet >/dev/null || { echo "Halvenor needs the .NET 10 SDK, and dotnet was not found." >&2; exit 1; }
    local output restored=$root/artifacts/restored
    # Restoring takes longer than most builds, so it is done only when a project file has changed.
    if [[ ! -f $restored || $(find "$root"/Directory.* "$root"/{src,tests}/*/*.csproj -newer "$restored") ]]; then
        output=$(dotnet restore "$root/Halvenor.slnx" -m:1 -v quiet 2>&1) || { echo "$output" >&2; exit 1; }
        touch "$restored"
    fi
    # The projects form a chain, so more build processes would only add their start-up time.
    output=$(dotnet build "$root/${1:-Halvenor.slnx}" -c Release --no-restore -m:1 -v quiet -tl:off -clp:NoSummary 2>&1) && return
    sed -e "s|$root/||g" -e 's/ \[[^]]*proj\]$//' <<<"$output" | awk '/^Build FAILED/ { exit } NF && !seen[$0]++' >&2
    exit 1
}

assembly() { echo "$root/artifacts/bin/Halvenor.$1/release/Halvenor.$1.dll"; }

formatter() { (cd "$root" && dotnet tool restore >/dev/null && dotnet csharpier "$@"); }
