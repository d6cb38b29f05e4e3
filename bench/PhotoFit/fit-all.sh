#!/bin/sh
# Refits every learned part of the photo reader from the photos, then measures it:
#   the shipped nets (fitted on every source) into Core, one pair of nets per source fitted without it into
#   bench/PhotoFit/models/without-SOURCE/ (the bench's leave-one-source-out table reads them), and the shipped
#   confidence, fitted on the held-out readings.
# Usage: bench/PhotoFit/fit-all.sh [--held-out-only] [EXPORT_DIR]
#   JOBS (default 3) fits run at once, THREADS (default 4) threads each; --held-out-only leaves the shipped nets be.
set -eu
held_out_only=
if [ "${1:-}" = --held-out-only ]; then held_out_only=1; shift; fi
root=$(cd "$(dirname "$0")/../.." && pwd)
cd "$root"
export_dir=${1:-$root/bench/PhotoFit/export}
models=$root/bench/PhotoFit/models
learned=$root/src/ResistorCalculator.Core/Photo/Reader/Learned
jobs=${JOBS:-3}
threads=${THREADS:-4}
python=/usr/bin/python3

[ -f "$export_dir/gen640/labels.csv" ] || dotnet run -c Release --project bench/PhotoBench -- --export "$export_dir" --count 1000

# The strip nets all start from a state fitted on painted strips alone (no photo source, so nothing leaks into
# the held-out figures), which spares each fit CTC's long first plateau.
painted=$models/painted.pt
mkdir -p "$models"
[ -f "$painted" ] || $python bench/PhotoFit/strip.py --painted-only --steps 2000 --threads "$threads" \
    --save-state "$painted" --out "$models/painted.onnx" > "$models/painted.log" 2>&1

# One line per fit: the script, its arguments; run JOBS at a time. Held-out fits are as long as the shipped ones.
fits=$(mktemp)
for family in rig128 er-train generated varied; do
    mkdir -p "$models/without-$family"
    echo "detector.py --minutes 9 --hold-out $family --out $models/without-$family/detector.onnx" >> "$fits"
    echo "strip.py --init $painted --steps 2000 --hold-out $family --out $models/without-$family/strip.onnx" >> "$fits"
done
if [ -z "$held_out_only" ]; then
    echo "detector.py --minutes 9 --out $learned/BodyDetector.onnx" >> "$fits"
    echo "strip.py --init $painted --steps 3000 --out $learned/BandStrip.onnx" >> "$fits"
fi
mkdir -p "$models/logs"
# Each line becomes one fit, JOBS at a time; each fit's output goes to a log named after its model.
FIT_EXPORT=$export_dir FIT_THREADS=$threads FIT_LOGS=$models/logs FIT_PYTHON=$python \
    xargs -P "$jobs" -L 1 sh -c 'log="$FIT_LOGS/$(echo "$*" | tr " /" "__" | tail -c 90).log"; "$FIT_PYTHON" "bench/PhotoFit/$0" --export "$FIT_EXPORT" --threads "$FIT_THREADS" "$@" > "$log" 2>&1' < "$fits"
rm -f "$fits"

if [ -z "$held_out_only" ]; then
    dotnet run -c Release --project bench/PhotoBench -- --learned --fit-confidence --models "$models"
fi
