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
press() { last="press $1,$2"; xdotool mousemove --window "$window" "$1" "$2" mousedown 1 sleep 0.08 mouseup 1; }
key() { last="key $1"; xdotool key --window "$window" --delay 80 "$1"; }
# Sets r to a random number below $1; no subshell, so the seed decides the whole run.
rnd() { r=$((RANDOM % $1)); }

# A control the window shows now, from the state probe: lines of "name x y width height". The exit
# button would end the run and the store button would start a browser, so neither is pressed on purpose.
controls() {
  grep -oE '"name":"[^"]*","kind":"(Button|Dropdown|DropdownRow|DropdownList)"(,"text":"([^"\\]|\\.)*")?,"bounds":\[[^]]*\]' "$out/probe.json" 2>/dev/null \
    | sed -E 's/^"name":"([^"]*)".*"bounds":\[([^]]*)\]$/\1 \2/; s/,/ /g' | grep -vE '^(Sair|AbrirLink) ' || true
}

# The page the window shows now.
screen() { grep -oE '"screen":"[^"]*"' "$out/probe.json" 2>/dev/null | cut -d'"' -f4 || true; }

press_control() {
  local -a found
  mapfile -t found < <(controls)
  if [ ${#found[@]} -eq 0 ]; then rnd 480; local x=$r; rnd 854; press "$x" "$r"; return; fi
  rnd ${#found[@]}
  local name x y w h
  read -r name x y w h <<<"${found[$r]}"
  rnd 80; local fx=$r; rnd 80; local fy=$r
  press "$(awk -v x="$x" -v w="$w" -v f="$fx" 'BEGIN {printf "%d", x + w * (10 + f) / 100}')" \
        "$(awk -v y="$y" -v h="$h" -v f="$fy" 'BEGIN {printf "%d", y + h * (10 + f) / 100}')"
  last="$name: $last"
  aimed=$((aimed + 1))
}

# One random action.
act() {
  rnd 20
  case $r in
    0|1) rnd 5; press $((r * 96 + 48)) 26 ;;          # a navigation tab
    2) press 48 26 ;;                                   # back to the calculator
    3|4|5|6|7|8|9|10|11|12|13) press_control ;;         # a colour button, a dropdown, a list row, the band-count button
    14) press 240 240 ;;                                # the band-count button's usual place
    15|16) key Escape ;;
    17) press 420 36 ;;                                 # the interstitial's close button
    *) if [ "$(screen)" = Pagina5 ]; then press_control  # anywhere, but not on the exit button
       else rnd 480; local x=$r; rnd 854; press "$x" "$r"; fi ;;
  esac
}

rss() { awk '/^VmRSS:/ {print $2}' "/proc/$app_pid/status"; }

RANDOM=$seed
start=$SECONDS
next_sample=$start
actions=0
aimed=0
first_minute=""
: >"$out/rss"
while [ $((SECONDS - start)) -lt "$duration" ]; do
  if ! kill -0 "$app_pid" 2>/dev/null; then
    status=0; wait "$app_pid" || status=$?; app_pid=""
    echo "soak: FAIL: the app ended (exit status $status) after $actions actions; last: $last" >&2
    cat "$out/app.log" >&2
    exit 1
  fi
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
echo "soak: ${duration} s, $actions actions ($aimed at controls the window showed), ${handled:-?} input events handled, seed $seed, $(wc -l <"$out/rss") samples"
echo "RSS samples (s KiB): $(awk '{printf "%s:%s ", $1, $2}' "$out/rss")"
awk -v first="$first_minute" -v end="$end" -v settle="$settle" 'BEGIN {
  ratio = end / first
  printf "RSS after %d s: %.1f MiB\nRSS at the end: %.1f MiB\nratio: %.3f\n", settle, first / 1024, end / 1024, ratio
  if (ratio <= 1.10) { print "PASS"; exit 0 } else { print "FAIL"; exit 1 }
}'
