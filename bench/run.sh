#!/usr/bin/env bash
# Measures the app beside a bare Raylib-cs window (bench/BareWindow) under one virtual screen and
# prints, for each figure, the median of the runs with its range:
#   - time from process start to the first presented frame and the peak resident memory at start,
#     for the JIT build (what `dotnet run` runs) and the Native AOT build of each;
#   - CPU in the first two seconds of start-up, and after the first frame until the interstitial;
#   - idle CPU on each page, the interstitial closed by a real click on its button;
#   - CPU while the about page pulses, beside a bare window animating one rectangle at the same
#     30 ms step;
#   - CPU during a hover sweep over the calculator's colour buttons and during a drag of the 3D
#     piece, both at 60 pointer moves a second, beside the bare window under the same moves.
# The programs take turns within each round (the app first in odd rounds), so that a change in the
# machine's load falls on both alike. The scenarios run on the JIT build.
# Usage: bench/run.sh [runs] [figure...]   (default 5 runs, every figure)
#   figures: start (first frame, memory and start-up CPU, JIT and AOT), idle, pulse, hover, drag;
#   e.g. `bench/run.sh 5 pulse hover` runs and prints only those, without the AOT builds.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
shift $(($# > 0 ? 1 : 0))
figures=" ${*:-start idle pulse hover drag} "
wants() { [[ $figures == *" $1 "* ]]; }
for figure in $figures; do
  case $figure in start | idle | pulse | hover | drag) ;; *) echo "unknown figure: $figure" >&2; exit 2 ;; esac
done
out=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$out"' EXIT

build() { # build PROJECT DIR [publish args...]
  local project=$1 dir=$2; shift 2
  if [ $# -gt 0 ]; then dotnet publish -c Release -v q -nologo -o "$dir" "$@" "$project" >/dev/null
  else dotnet build -c Release -v q -nologo -o "$dir" "$project" >/dev/null; fi
}
build src/ResistorCalculator.Desktop "$out/build-app-jit"
build bench/BareWindow "$out/build-bare-jit"
if wants start; then
  build src/ResistorCalculator.Desktop "$out/build-app-aot" -r linux-x64 -p:PublishAot=true
  build bench/BareWindow "$out/build-bare-aot" -r linux-x64 -p:PublishAot=true
fi

exec {fd}<> <(:)
Xvfb -displayfd "$fd" -screen 0 1024x1024x24 -nolisten tcp >/dev/null 2>&1 &
read -r -t 10 -u "$fd" display
export DISPLAY=":$display"
hz=$(getconf CLK_TCK)

now_ms() { echo $(($(date +%s%N) / 1000000)); }
ticks() { awk '{print $14 + $15}' "/proc/$pid/stat"; }
peak_mib() { awk '/VmHWM/ {printf "%.1f", $2 / 1024}' "/proc/$pid/status"; }
# percent of a core used by the program while COMMAND runs
cpu_during() {
  local a b t0 t1
  a=$(ticks); t0=$(now_ms)
  "$@"
  b=$(ticks); t1=$(now_ms)
  awk -v d=$((b - a)) -v hz="$hz" -v ms=$((t1 - t0)) 'BEGIN {printf "%.1f", 100 * d / hz / (ms / 1000)}'
}
# milliseconds from t0 to now, then sleeps until t0 + MS
sleep_until() { local left=$(($1 - ($(now_ms) - t0))); [ "$left" -le 0 ] || sleep "$(awk -v l="$left" 'BEGIN {print l / 1000}')"; }

# launch EXE [ARGS] -> pid, win, t0, first_ms, first_cpu (seconds of CPU at the first frame)
launch() {
  local log="$out/log"
  : >"$log"
  t0=$(now_ms)
  RESISTOR_BENCH=1 "$@" >"$log" 2>&1 &
  pid=$!
  for _ in $(seq 1 400); do grep -q '^first-frame-cpu-ms:' "$log" && break; kill -0 "$pid" 2>/dev/null || break; sleep 0.01; done
  first_ms=$(sed -n 's/^first-frame-ms: //p' "$log" | head -1)
  first_cpu=$(sed -n 's/^first-frame-cpu-ms: //p' "$log" | head -1 | awk '{printf "%.2f", $1 / 1000}')
  [ -n "$first_ms" ] || { echo "$* did not start: $(tail -1 "$log")" >&2; return 1; }
  win=$(xdotool search --sync --pid "$pid" 2>/dev/null | head -1)
}
finish() { kill "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true; sleep 0.5; }

# pointer actions in logical pixels of the 480 x 854 window
click() { xdotool mousemove --window "$win" "$1" "$2" mousedown 1 sleep 0.1 mouseup 1; }
page() { click $((48 + 96 * ($1 - 1))) 26; sleep 1; }
# 300 moves at 60 a second: along the four rows of colour buttons, or round the 3D piece with the button held
hover_sweep() {
  local args=() rows=(396 468 540 612) i
  for i in $(seq 0 299); do args+=(mousemove --window "$win" $((20 + i * 7 % 440)) "${rows[$(((i / 63) % 4))]}" sleep 0.0167); done
  xdotool "${args[@]}"
}
drag_3d() {
  local args=(mousemove --window "$win" 240 400 mousedown 1) i
  for i in $(seq 0 299); do
    args+=(mousemove --window "$win" $(awk -v i="$i" 'BEGIN {printf "%d %d", 240 + 120 * cos(i / 15), 400 + 120 * sin(i / 15)}') sleep 0.0167)
  done
  xdotool "${args[@]}" mouseup 1
}
idle() { sleep 3; }
pulse() { sleep 5; }

# start-up figures: first frame, CPU in the first two seconds and after the first frame, peak memory
# startup EXE [ARGS] -> line
startup() {
  launch "$@" || return 1
  sleep_until 2000
  local cpu2; cpu2=$(awk -v t="$(ticks)" -v hz="$hz" 'BEGIN {printf "%.2f", t / hz}')
  line="first_ms=$first_ms startup_cpu=$cpu2 after_first=$(awk -v a="$cpu2" -v b="$first_cpu" 'BEGIN {printf "%.2f", a - b}')"
}

app_jit() {
  startup "$out/build-app-jit/ResistorCalculator.Desktop" || return 0
  sleep_until 3200
  local peak; peak=$(peak_mib)
  click 420 36; sleep 1 # the interstitial's close button
  local r="$line peak_start=$peak"
  if wants idle; then
    r+=" idle1=$(cpu_during idle)"
    page 2; r+=" idle2=$(cpu_during idle)"
    page 3; r+=" idle3=$(cpu_during idle)"
    page 4; r+=" idle4=$(cpu_during idle)"
  fi
  if wants pulse; then page 5; r+=" pulse=$(cpu_during pulse)"; fi
  if wants hover; then page 1; r+=" hover=$(cpu_during hover_sweep)"; fi
  if wants drag; then page 2; r+=" drag=$(cpu_during drag_3d)"; fi
  r+=" peak_all=$(peak_mib)"
  echo "$r"
  finish
}
bare_jit() {
  startup "$out/build-bare-jit/BareWindow" || return 0
  sleep_until 3200
  local r="$line peak_start=$(peak_mib)"
  if wants idle; then r+=" idle1=$(cpu_during idle)"; fi
  if wants hover; then r+=" hover=$(cpu_during hover_sweep)"; fi
  if wants drag; then r+=" drag=$(cpu_during drag_3d)"; fi
  finish
  if wants pulse; then
    launch "$out/build-bare-jit/BareWindow" pulse || return 0
    sleep 2
    r+=" pulse=$(cpu_during pulse)"
    finish
  fi
  echo "$r"
}
aot() { # aot EXE
  startup "$1" || return 0
  sleep_until 3200
  echo "$line peak_start=$(peak_mib)"
  finish
}

touch "$out/app" "$out/bare" "$out/app-aot" "$out/bare-aot"
for round in $(seq 1 "$runs"); do
  if [ $((round % 2)) = 1 ]; then
    app_jit >>"$out/app"; bare_jit >>"$out/bare"
    if wants start; then aot "$out/build-app-aot/ResistorCalculator.Desktop" >>"$out/app-aot"; aot "$out/build-bare-aot/BareWindow" >>"$out/bare-aot"; fi
  else
    bare_jit >>"$out/bare"; app_jit >>"$out/app"
    if wants start; then aot "$out/build-bare-aot/BareWindow" >>"$out/bare-aot"; aot "$out/build-app-aot/ResistorCalculator.Desktop" >>"$out/app-aot"; fi
  fi
done

values() { sed -n "s/.*\b$2=\([0-9.]*\).*/\1/p" "$out/$1" | sort -n; }
median() { awk '{a[NR]=$1} END {print (NR ? a[int((NR + 1) / 2)] : "-")}'; }
spread() { awk 'NR == 1 {lo = $1} {hi = $1} END {print (NR ? lo "-" hi : "-")}'; }
row() { # row LABEL APPFILE KEY BAREFILE KEY
  local a b
  a=$(values "$2" "$3" | median); b=$(values "$4" "$5" | median)
  printf '%-44s %9s %9s %7s   %s / %s\n' "$1" "$a" "$b" \
    "$(awk -v x="$a" -v y="$b" 'BEGIN {if (y + 0 > 0) printf "%.2f", x / y; else print "-"}')" \
    "$(values "$2" "$3" | spread)" "$(values "$4" "$5" | spread)"
}
load=$(cut -d' ' -f1-3 /proc/loadavg)
printf '%-44s %9s %9s %7s   %s\n' "median of $runs runs (load $load)" "app" "bare" "ratio" "range app / bare"
if wants start; then
  row "JIT first frame (ms)" app first_ms bare first_ms
  row "JIT peak resident at start (MiB)" app peak_start bare peak_start
  row "AOT first frame (ms)" app-aot first_ms bare-aot first_ms
  row "AOT first frame vs bare JIT (ms)" app-aot first_ms bare first_ms
  row "AOT peak resident at start (MiB)" app-aot peak_start bare-aot peak_start
  row "JIT start-up CPU, first 2 s (s)" app startup_cpu bare startup_cpu
  row "JIT CPU after first frame to interstitial (s)" app after_first bare after_first
  row "AOT CPU after first frame to interstitial (s)" app-aot after_first bare-aot after_first
fi
if wants idle; then
  row "idle CPU, Calcular (% of a core)" app idle1 bare idle1
  row "idle CPU, 3D (%)" app idle2 bare idle1
  row "idle CPU, Tabela (%)" app idle3 bare idle1
  row "idle CPU, Exemplos (%)" app idle4 bare idle1
fi
if wants pulse; then row "about page pulsing / one rectangle (%)" app pulse bare pulse; fi
if wants hover; then row "hover sweep, 60 moves/s (%)" app hover bare hover; fi
if wants drag; then row "3D drag, 60 moves/s (%)" app drag bare drag; fi
if wants idle && wants pulse && wants hover && wants drag; then
  row "JIT peak resident after every page (MiB)" app peak_all bare peak_start
fi
names="app bare"
if wants start; then names+=" app-aot bare-aot"; fi
for name in $names; do
  lasted=$(wc -l <"$out/$name")
  [ "$lasted" = "$runs" ] || echo "$name: only $lasted of $runs runs lasted"
done
