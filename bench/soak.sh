#!/usr/bin/env bash
# Soak run: the Release build in a real window under a private virtual screen, driven for a
# while with page changes, colour buttons, dropdowns, the band-count button, Escape and the
# interstitial's close button, each press held about 80 ms. Resident memory (VmRSS) is sampled
# every few seconds; at the end the script prints the value after the first minute, the value at
# the end and their ratio, and PASS when the end lies within 10 % of the first-minute value.
# Usage: bench/soak.sh [seconds] [seed]   (default 600 seconds; seed for the random actions)
set -euo pipefail
cd "$(dirname "$0")/.."
duration=${1:-600}
seed=${2:-$$}
sample_every=5
settle=60
if [ "$duration" -le "$settle" ]; then settle=$((duration / 2)); fi

for tool in Xvfb xdotool; do
  command -v "$tool" >/dev/null 2>&1 || { echo "soak: $tool is missing (apt-get install xvfb xdotool)" >&2; exit 2; }
done

out=$(mktemp -d)
app_pid=""
xvfb_pid=""
cleanup() {
  [ -n "$app_pid" ] && kill "$app_pid" 2>/dev/null || true
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  wait 2>/dev/null || true
  rm -rf "$out"
}
trap cleanup EXIT

# A copy of the Release build, so that rebuilding the tree during the run cannot touch it.
dotnet publish -c Release -v q -nologo -o "$out/app" src/ResistorCalculator.Desktop >/dev/null

# Xvfb picks a free display itself and writes its number once it accepts connections.
Xvfb -displayfd 1 -screen 0 1024x1024x24 -nolisten tcp >"$out/display" 2>/dev/null &
xvfb_pid=$!
for _ in $(seq 1 150); do [ -s "$out/display" ] && break; sleep 0.1; done
[ -s "$out/display" ] || { echo "soak: Xvfb did not start" >&2; exit 2; }
export DISPLAY=":$(head -1 "$out/display" | tr -d '[:space:]')"

# The state probe counts the input events the window handled.
export RESISTOR_PROBE_FILE="$out/probe.json"
if [ -x "$out/app/ResistorCalculator.Desktop" ]; then
  "$out/app/ResistorCalculator.Desktop" >"$out/app.log" 2>&1 &
else
  dotnet "$out/app/ResistorCalculator.Desktop.dll" >"$out/app.log" 2>&1 &
fi
app_pid=$!
window=$(timeout 30 xdotool search --sync --name '^Calculadora de Resistores$' | head -1) || true
[ -n "$window" ] || { echo "soak: the window did not appear" >&2; cat "$out/app.log" >&2; exit 2; }

# Window pixels equal design pixels at the default 480 x 854 size.
press() { xdotool mousemove --window "$window" "$1" "$2" mousedown 1 sleep 0.08 mouseup 1; }
key() { xdotool key --window "$window" --delay 80 "$1"; }
rand() { echo $((RANDOM % $1)); }

# One random action; band rows start at y 268 and are 74 apart.
act() {
  local band=$(( $(rand 6) ))
  local top=$((268 + band * 74))
  case $(rand 20) in
    0|1|2) press $(( $(rand 5) * 96 + 48 )) 26 ;;                                  # a navigation tab
    3|4) press 48 26 ;;                                                              # back to the calculator
    5|6|7|8|9|10) press $(( 16 + $(rand 12) * 38 + 17 )) $((top + 52)) ;;            # a colour button
    11|12|13) press 377 $((top + 16)); sleep 0.1
              press $((300 + $(rand 150))) $((60 + $(rand 780))) ;;                  # a dropdown, then a row or outside
    14|15) press 240 240 ;;                                                          # the band-count button
    16) key Escape ;;
    17) press 420 36 ;;                                                              # the interstitial's close button
    *) press $(rand 480) $(rand 854) ;;                                              # anywhere
  esac
}

rss() { awk '/^VmRSS:/ {print $2}' "/proc/$app_pid/status"; }

RANDOM=$seed
start=$SECONDS
next_sample=$start
actions=0
first_minute=""
: >"$out/rss"
while [ $((SECONDS - start)) -lt "$duration" ]; do
  kill -0 "$app_pid" 2>/dev/null || { echo "soak: the app ended after $actions actions" >&2; cat "$out/app.log" >&2; exit 1; }
  if [ "$SECONDS" -ge "$next_sample" ]; then
    value=$(rss)
    echo "$((SECONDS - start)) $value" >>"$out/rss"
    if [ -z "$first_minute" ] && [ $((SECONDS - start)) -ge "$settle" ]; then first_minute=$value; fi
    next_sample=$((next_sample + sample_every))
  fi
  act
  actions=$((actions + 1))
done
kill -0 "$app_pid" 2>/dev/null || { echo "soak: the app ended at the last action" >&2; exit 1; }
end=$(rss)
first_minute=${first_minute:-$end}

handled=$(grep -o '"inputs":[0-9]*' "$out/probe.json" 2>/dev/null | cut -d: -f2 || true)
echo "soak: ${duration} s, $actions actions, ${handled:-?} input events handled, seed $seed, $(wc -l <"$out/rss") samples"
echo "RSS samples (s KiB): $(awk '{printf "%s:%s ", $1, $2}' "$out/rss")"
awk -v first="$first_minute" -v end="$end" -v settle="$settle" 'BEGIN {
  ratio = end / first
  printf "RSS after %d s: %.1f MiB\nRSS at the end: %.1f MiB\nratio: %.3f\n", settle, first / 1024, end / 1024, ratio
  if (ratio <= 1.10) { print "PASS"; exit 0 } else { print "FAIL"; exit 1 }
}'
