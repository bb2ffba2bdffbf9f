#!/usr/bin/env bash
# Plays every fight script over several seeds and prints the health the hero has left at the end of
# each, as a Markdown table ("fell" when the hero lies dead, "!" after a script whose expectations
# failed). Usage: tests/Game.Tests/Scripts/fights/sweep.sh [SEED ...]   (default: seeds 1 to 5)
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../../../.." && pwd)"
seeds=("$@")
[ ${#seeds[@]} -eq 0 ] && seeds=(1 2 3 4 5)

dotnet build "$root/src/Desktop" -c Release -v q -nologo > /dev/null
game="$root/src/Desktop/bin/Release/net10.0/quorvale.dll"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

header="| script |"; rule="| --- |"
for s in "${seeds[@]}"; do header+=" seed $s |"; rule+=" --- |"; done
echo "$header"; echo "$rule"
for script in "$here"/fight_*.play; do
  row="| $(basename "$script" .play) |"
  for s in "${seeds[@]}"; do
    data="$work/$s"; rm -rf "$data"; mkdir -p "$data"
    mark=""
    dotnet "$game" --headless --fixed-step 0.02 --seed "$s" --data-dir "$data" --script "$script" \
      --state-out "$data/state.json" > "$data/out.txt" 2>&1 || mark="!"
    # A fallen hero is written with health 0 (no hero at all would be a broken run: "?").
    left="$(sed -n 's/^ *"health": \([0-9-]*\),\{0,1\}$/\1/p' "$data/state.json" | head -n 1)"
    [ "$left" = 0 ] && left=fell
    row+=" ${left:-?}$mark |"
  done
  echo "$row"
done
