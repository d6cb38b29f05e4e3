#!/usr/bin/env bash
# Starts the app and a bare Raylib-cs window under one virtual screen, one after the other,
# and prints side by side: time to the first presented frame, CPU while idle and peak memory.
# Usage: bench/run.sh [runs]   (default 5 runs each; the median is reported)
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

# measure EXECUTABLE -> "first_ms cpu_percent peak_kib"
measure() {
  local exe=$1 log="$out/log"
  : >"$log"
  RESISTOR_BENCH=1 "$exe" >"$log" 2>&1 &
  local pid=$!
  for _ in $(seq 1 200); do grep -q '^first-frame-ms:' "$log" && break; sleep 0.05; done
  local first; first=$(sed -n 's/^first-frame-ms: //p' "$log" | head -1)
  sleep 4 # start-up work settles: the interstitial appears after two seconds
  local a; a=$(awk '{print $14 + $15}' "/proc/$pid/stat")
  sleep 10
  local b; b=$(awk '{print $14 + $15}' "/proc/$pid/stat")
  local peak; peak=$(awk '/VmHWM/ {print $2}' "/proc/$pid/status")
  kill "$pid"; wait "$pid" 2>/dev/null || true
  echo "$first $(awk -v d=$((b - a)) -v hz="$hz" 'BEGIN {printf "%.1f", 100 * d / hz / 10}') $peak"
}

median() { sort -n | awk '{a[NR]=$1} END {print a[int((NR + 1) / 2)]}'; }

for name in app bare; do
  exe=$app; [ "$name" = bare ] && exe=$bare
  for _ in $(seq 1 "$runs"); do measure "$exe"; done >"$out/$name"
done

col() { awk -v c="$2" '{print $c}' "$out/$1" | median; }
printf '%-28s %12s %12s %8s\n' "" "app" "bare window" "ratio"
for metric in "first frame (ms):1" "idle CPU (% of a core):2" "peak resident (MiB):3"; do
  label=${metric%%:*}; c=${metric##*:}
  a=$(col app "$c"); b=$(col bare "$c")
  if [ "$c" = 3 ]; then a=$(awk -v v="$a" 'BEGIN {printf "%.1f", v / 1024}'); b=$(awk -v v="$b" 'BEGIN {printf "%.1f", v / 1024}'); fi
  printf '%-28s %12s %12s %8s\n' "$label" "$a" "$b" "$(awk -v x="$a" -v y="$b" 'BEGIN {if (y > 0) printf "%.2f", x / y; else print "-"}')"
done
