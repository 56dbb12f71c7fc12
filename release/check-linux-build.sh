#!/usr/bin/env bash
# Starts the Linux release as a player gets it: unpacked from its archive, run by its own executable with no SDK
# on the path, from fresh data folders. Exits non-zero when the build does not start, play or save.
set -euo pipefail

archive=${1:?usage: release/check-linux-build.sh Longshot-VERSION-linux-x64.tar.gz}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
tar -xzf "$archive" -C "$work"
program=$(echo "$work"/Longshot-*-linux-x64/Longshot)
mkdir -p "$work/home"

# A bare environment: no PATH (so no dotnet to fall back on), no display, no data folder from the machine.
run() { env -i HOME="$work/home" "$program" "$@"; }

run --version

run --headless --frames 120 --data-dir "$work/frames"
head -n 1 "$work/frames/longshot.log"

# The same first mission the whole-game test plays.
mission_script="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)/tests/scripts/first-mission.txt"
mkdir -p "$work/mission"
# No advert fills, so no interstitial covers the result screen at a random moment.
echo '{ "offline": { "advert_fill_rate": 0, "video_fill_rate": 0, "third_network_fill_rate": 0 } }' > "$work/mission/game-settings.json"
run --headless --data-dir "$work/mission" --script "$mission_script" 2> "$work/mission.err" || { cat "$work/mission.err" >&2; exit 1; }
if [[ ! -s "$work/mission/GameData.dat" ]]; then
    echo "check-linux-build: the mission left no save file" >&2
    exit 1
fi
echo "check-linux-build: the published build started, ran 120 frames, played a mission and saved"
