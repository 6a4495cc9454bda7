#!/usr/bin/env bash
# Runs the game and the bare raylib baseline in turn, several times each, in the same 540 x 960 window, and prints the
# game's figures, the baseline's and their ratios (medians of the runs): whole process for one frame, first frame drawn,
# frame in classic play at a fixed seed and stage, peak memory in play and on the menu (the baseline holding the pictures
# the game held together when they took the most memory).
#   bench/compare.sh                      RUNS=5 FRAMES=3600 STAGE=5 SEED=1 by default
# Without a DISPLAY it starts itself again under xvfb-run.
set -euo pipefail
RUNS=${RUNS:-5}
FRAMES=${FRAMES:-3600}
STAGE=${STAGE:-5}
SEED=${SEED:-1}
root=$(cd "$(dirname "$0")/.." && pwd)
if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi
dotnet build -c Release -v q "$root/src/App/App.csproj" >/dev/null
dotnet build -c Release -v q "$root/bench/Baseline/Baseline.csproj" >/dev/null
game="$root/src/App/bin/Release/net10.0/TarnikKnives.dll"
base="$root/bench/Baseline/bin/Release/net10.0/Baseline.dll"
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

wall() { # seconds the command takes, whole process
    local t0 t1
    t0=$(date +%s%N)
    "$@" >/dev/null 2>&1
    t1=$(date +%s%N)
    echo $(( (t1 - t0) / 1000000 ))
}

for i in $(seq 1 "$RUNS"); do
    dotnet "$game" --data-dir "$out/play$i" --frames "$FRAMES" --play "classic:$STAGE" --autoplay --seed "$SEED" \
        --perf "$out/game-play-$i.json" >/dev/null 2>&1
    dotnet "$base" --like "$out/game-play-$i.json" --frames "$FRAMES" $(grep -q '"msaa": true' "$out/game-play-$i.json" && echo --msaa) \
        --out "$out/base-play-$i.json" >/dev/null 2>&1
    wall dotnet "$game" --data-dir "$out/one$i" --frames 1 --perf "$out/game-one-$i.json" > "$out/game-wall-$i.txt"
    # One frame each: the baseline loads what the game's first frame loaded (the logo and its font), then draws it.
    wall dotnet "$base" --like "$out/game-one-$i.json" --frames 1 $(grep -q '"msaa": true' "$out/game-play-$i.json" && echo --msaa) \
        --out "$out/base-one-$i.json" > "$out/base-wall-$i.txt"
    dotnet "$game" --data-dir "$out/menu$i" --frames 300 --perf "$out/game-menu-$i.json" >/dev/null 2>&1
    dotnet "$base" --like "$out/game-menu-$i.json" --frames 300 $(grep -q '"msaa": true' "$out/game-play-$i.json" && echo --msaa) \
        --out "$out/base-menu-$i.json" >/dev/null 2>&1
    echo "run $i of $RUNS done" >&2
done

python3 - "$out" "$RUNS" "$FRAMES" "$STAGE" <<'PY'
import json, statistics, sys
out, runs, frames, stage = sys.argv[1], int(sys.argv[2]), sys.argv[3], sys.argv[4]
def load(name): return [json.load(open(f"{out}/{name}-{i}.json")) for i in range(1, runs + 1)]
def walls(name): return [int(open(f"{out}/{name}-wall-{i}.txt").read()) for i in range(1, runs + 1)]
gp, bp, g1, b1, gm, bm = load("game-play"), load("base-play"), load("game-one"), load("base-one"), load("game-menu"), load("base-menu")
med = statistics.median
rows = [
    ("whole process, 1 frame (ms)", med(walls("game")), med(walls("base")), 1.3),
    ("first frame drawn (ms)", med(r["firstFrameMs"] for r in g1), med(r["firstFrameMs"] for r in b1), 1.3),
    (f"frame in classic play, stage {stage} (ms)", med(r["frameMs"]["median"] for r in gp), med(r["frameMs"]["median"] for r in bp), 1.2),
    (f"peak memory after {frames} frames (MiB)", med(r["peakMemoryMiB"] for r in gp), med(r["peakMemoryMiB"] for r in bp), 1.2),
    ("peak memory on the menu, 300 frames (MiB)", med(r["peakMemoryMiB"] for r in gm), med(r["peakMemoryMiB"] for r in bm), 1.5),
]
print(f"{'measure':44} {'game':>9} {'baseline':>9} {'ratio':>7} {'goal':>6}")
for name, g, b, goal in rows:
    ratio = g / b if b else float("nan")
    print(f"{name:44} {g:9.1f} {b:9.1f} {ratio:6.2f}x {'<=' + str(goal):>6} {'met' if ratio <= goal else 'NOT met'}")
print(f"game: menu ready {med(r['menuReadyMs'] for r in gm):.0f} ms; in play cpu {med(r['cpuMs']['median'] for r in gp):.2f} ms, "
      f"render {med(r['renderMs']['median'] for r in gp):.2f} ms, {med(r['quadsPerFrame'] for r in gp):.0f} quads, "
      f"{med(r['textsPerFrame'] for r in gp):.0f} texts, {med(r['screensPerFrame'] for r in gp):.2f} screens painted per frame, "
      f"{med(len(r['textures']) for r in gp):.0f} pictures held at the most, {med(len(r.get('texturesAtEnd', [])) for r in gp):.0f} at the end, {med(r.get('uploadsInPlay', 0) for r in gp):.0f} uploaded in play")
PY
