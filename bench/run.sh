#!/usr/bin/env bash
# Starts the app and a bare Raylib-cs window under one virtual screen and prints side by side:
# time to the first presented frame, CPU while idle and peak memory, each the median of the runs.
# The two programs take turns (app first in odd rounds, bare first in even ones), so that a change
# in the machine's load falls on both alike.
# Usage: bench/run.sh [runs]   (default 5 runs each)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
out=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$out"' EXIT

# Both are published the same way, ahead of time, as the app ships.
dotnet publish -c Release -r linux-x64 -p:PublishAot=true -v q -nologo -o "$out/publish-app" src/ResistorCalculator.Desktop >/dev/null
dotnet publish -c Release -r linux-x64 -p:PublishAot=true -v q -nologo -o "$out/publish-bare" bench/BareWindow >/dev/null
app=$out/publish-app/ResistorCalculator.Desktop
bare=$out/publish-bare/BareWindow

# Xvfb picks a free display number itself and writes it to the pipe.
exec {fd}<> <(:)
Xvfb -displayfd "$fd" -screen 0 1024x1024x24 -nolisten tcp >/dev/null 2>&1 &
read -r -t 10 -u "$fd" display
export DISPLAY=":$display"
hz=$(getconf CLK_TCK)

# measure EXECUTABLE -> "first_ms cpu_percent peak_kib", or nothing when the program did not last the run
measure() {
  local exe=$1 log="$out/log"
  : >"$log"
  RESISTOR_BENCH=1 "$exe" >"$log" 2>&1 &
  local pid=$!
  for _ in $(seq 1 200); do grep -q '^first-frame-ms:' "$log" && break; kill -0 "$pid" 2>/dev/null || break; sleep 0.05; done
  local first; first=$(sed -n 's/^first-frame-ms: //p' "$log" | head -1)
  sleep 4 # start-up work settles: the interstitial appears after two seconds
  local a b peak
  a=$(awk '{print $14 + $15}' "/proc/$pid/stat" 2>/dev/null) || a=
  sleep 10
  b=$(awk '{print $14 + $15}' "/proc/$pid/stat" 2>/dev/null) || b=
  peak=$(awk '/VmHWM/ {print $2}' "/proc/$pid/status" 2>/dev/null) || peak=
  if kill "$pid" 2>/dev/null && [ -n "$first" ] && [ -n "$a" ] && [ -n "$b" ] && [ -n "$peak" ]; then
    echo "$first $(awk -v d=$((b - a)) -v hz="$hz" 'BEGIN {printf "%.1f", 100 * d / hz / 10}') $peak"
  else
    echo "$(basename "$exe") did not last a run: $(tail -1 "$log")" >&2
  fi
  wait "$pid" 2>/dev/null || true
  sleep 1 # the X server finishes freeing what the program left before the next one connects
}

: >"$out/app"; : >"$out/bare"
for round in $(seq 1 "$runs"); do
  order="app bare"; [ $((round % 2)) = 0 ] && order="bare app"
  for name in $order; do
    exe=$app; [ "$name" = bare ] && exe=$bare
    measure "$exe" >>"$out/$name"
  done
done

median() { sort -n | awk '{a[NR]=$1} END {print (NR ? a[int((NR + 1) / 2)] : "-")}'; }
col() { awk -v c="$2" '{print $c}' "$out/$1" | median; }
range() { awk -v c="$2" '{print $c}' "$out/$1" | sort -n | awk -v mib="$3" 'NR == 1 {lo = $1} {hi = $1} END {if (mib) {lo /= 1024; hi /= 1024}; if (NR) printf (mib ? "%.1f-%.1f" : "%s-%s"), lo, hi}'; }

printf '%-28s %12s %12s %8s   %s\n' "median of $runs runs" "app" "bare window" "ratio" "range app / bare"
for metric in "first frame (ms):1" "idle CPU (% of a core):2" "peak resident (MiB):3"; do
  label=${metric%%:*}; c=${metric##*:}
  a=$(col app "$c"); b=$(col bare "$c")
  mib=0
  if [ "$c" = 3 ]; then
    mib=1
    a=$(awk -v v="$a" 'BEGIN {printf "%.1f", v / 1024}'); b=$(awk -v v="$b" 'BEGIN {printf "%.1f", v / 1024}')
  fi
  printf '%-28s %12s %12s %8s   %s / %s\n' "$label" "$a" "$b" \
    "$(awk -v x="$a" -v y="$b" 'BEGIN {if (y > 0) printf "%.2f", x / y; else print "-"}')" "$(range app "$c" $mib)" "$(range bare "$c" $mib)"
done
for name in app bare; do
  lasted=$(wc -l <"$out/$name")
  [ "$lasted" = "$runs" ] || echo "$name: only $lasted of $runs runs lasted"
done
