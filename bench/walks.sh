#!/usr/bin/env bash
# Walking benchmarks of the main scene in a real window: each walk (bench/walks/*.play) runs RUNS
# times from the loading screen at 1280x720 without vsync, and the medians of the runs' --stats
# figures are printed, with the main scene's load time from the loading screen's start.
# Usage: bench/walks.sh [RUNS] (default 5); needs a display, e.g. under
#   xvfb-run -a -s "-screen 0 1280x720x24" bench/walks.sh
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
exe=src/Desktop/bin/Release/net10.0/quorvale
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
for walk in bench/walks/*.play; do
  name=$(basename "$walk" .play)
  for i in $(seq 1 "$runs"); do
    rm -rf "$out/data"
    # A walk whose script finds something amiss is still measured; it says so, and the next walk runs.
    "$exe" --data-dir "$out/data" --scene Loading --no-vsync --script "$walk" \
      --stats "$out/$name-$i.stats.json" >/dev/null || echo "$name: run $i's script reported failures" >&2
  done
  python3 - "$out" "$name" "$runs" <<'PY'
import json, statistics, sys
out, name, runs = sys.argv[1], sys.argv[2], int(sys.argv[3])
stats = [json.load(open(f"{out}/{name}-{i}.stats.json")) for i in range(1, runs + 1)]
med = lambda key: statistics.median(s[key] for s in stats)
load = statistics.median(next(l["ms"] for l in s["sceneLoads"] if l["scene"] == "MainScene") for s in stats)
fps = statistics.median(s["frames"] / s["seconds"] for s in stats)
print(f"{name}: runs={runs} fps={fps:.1f} p50={med('frameMsP50'):.2f}ms p99={med('frameMsP99'):.2f}ms "
      f"max={med('frameMsMax'):.1f}ms alloc={med('allocBytesPerFrame'):.1f}B/frame "
      f"workingSet={med('peakWorkingSetMB'):.0f}MB draws={med('drawCalls'):.0f} tris={med('triangles'):.0f} "
      f"mainSceneLoad={load:.0f}ms")
PY
done
