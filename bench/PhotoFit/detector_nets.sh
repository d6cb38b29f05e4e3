#!/usr/bin/env bash
# Fits the body detector's held-out nets one after another into NETS: one per source fitted without it
# (without-SOURCE.onnx) and one per er-train fold of part groups fitted without that fold (fold-K.onnx), for
# `PhotoBench --detector NETS --export EXPORT`. MINUTES is each held-out fit's time (the shipped net's is 9),
# FOLD_MINUTES each fold's (MINUTES unless given).
set -euo pipefail
if [ $# -lt 2 ]; then
  echo "usage: $0 EXPORT NETS [MINUTES [FOLD_MINUTES]]" >&2
  exit 2
fi
export_dir=$1
nets=$2
minutes=${3:-6}
fold_minutes=${4:-$minutes}
here=$(dirname "$0")
mkdir -p "$nets"
for source in er-train rig128 varied generated; do
  /usr/bin/python3 "$here/detector.py" --export "$export_dir" --hold-out "$source" --minutes "$minutes" --out "$nets/without-$source.onnx"
done
for fold in 0 1 2 3 4; do
  /usr/bin/python3 "$here/detector.py" --export "$export_dir" --fold "$fold" --minutes "$fold_minutes" --out "$nets/fold-$fold.onnx"
done
