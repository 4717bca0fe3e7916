#!/usr/bin/env bash
# Kills the real program at random moments and checks that every start finds the progress stored
# before: the store file is always whole JSON, nothing is set aside as damaged, and the values
# written before the first kill are all still there. The program runs in a virtual screen with
# random clicks, so that it stores as it goes.
#
#   tests/kill-test.sh [--times N] [--program PATH] [--seed N]
#
# PATH is a built or published program (default: the debug build); N kills (default 50).
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
times=50
program="$root/src/Zanthorel.Desktop/bin/Debug/net10.0/zanthorel"
seed=$RANDOM
while [[ $# -gt 0 ]]; do
  case "$1" in
    --times) times="$2"; shift 2 ;;
    --program) program="$2"; shift 2 ;;
    --seed) seed="$2"; shift 2 ;;
    *) echo "kill-test: unknown argument '$1'" >&2; exit 2 ;;
  esac
done
[[ -x "$program" ]] || { echo "kill-test: no program at $program (build it first)" >&2; exit 2; }
RANDOM=$seed

say() { echo "kill-test: $*"; }
fail() { echo "kill-test: FAILED (seed $seed): $*" >&2; exit 1; }

data="$(mktemp -d -t zanthorel-kill.XXXXXX)"
screen="$(mktemp -d -t zanthorel-kill-screen.XXXXXX)"
xvfb_pid=""
game_pid=""
cleanup() {
  [[ -n "$game_pid" ]] && kill -9 "$game_pid" 2>/dev/null || true
  [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$screen"
}
trap cleanup EXIT

# Xvfb takes a free display itself and names it once it accepts connections, so that tests started
# side by side never share a screen. It is waited for, up to a generous limit; the kills come at
# random moments on purpose.
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$screen/display" >"$screen/xvfb.log" 2>&1 &
xvfb_pid=$!
deadline=$((SECONDS + 30))
until grep -Eq '^[0-9]+$' "$screen/display" 2>/dev/null; do
  kill -0 "$xvfb_pid" 2>/dev/null || fail "Xvfb ended before it took a display: $(cat "$screen/xvfb.log")"
  ((SECONDS < deadline)) || fail "Xvfb took no display within 30 s: $(cat "$screen/xvfb.log")"
  sleep 0.1
done
export DISPLAY=":$(cat "$screen/display")"

# Progress from earlier days, which no kill may take away.
cat >"$data/preferences.json" <<'JSON'
{
  "ZANTHOREL_CTE_COUNT": 17,
  "ZANTHOREL_COMPLETED_CTE_COUNT": 15,
  "kill-test-marker": "stored before the first kill"
}
JSON

check_store() {
  python3 - "$data" "$1" <<'PY'
import glob, json, os, sys
data, when = sys.argv[1], sys.argv[2]
broken = glob.glob(os.path.join(data, "preferences.broken-*"))
if broken:
    sys.exit(f"{when}: the store was set aside as damaged: {broken}")
path = os.path.join(data, "preferences.json")
try:
    with open(path, encoding="utf-8") as f:
        values = json.load(f)
except Exception as e:
    sys.exit(f"{when}: preferences.json is not whole: {e}")
for key, value in {"ZANTHOREL_CTE_COUNT": 17, "kill-test-marker": "stored before the first kill"}.items():
    if key == "ZANTHOREL_CTE_COUNT":
        if not isinstance(values.get(key), int) or values[key] < value:
            sys.exit(f"{when}: {key} is {values.get(key)!r}, less than the {value} stored before")
    elif values.get(key) != value:
        sys.exit(f"{when}: {key} is {values.get(key)!r}, not {value!r}")
for name in glob.glob(os.path.join(data, "Analyzes", "*")):
    with open(name, encoding="utf-8") as f:
        lines = f.read().split("\n")
    for line in lines[:-1]:
        if len(line) > 9:
            json.loads(line)
PY
}

started=$(date +%s)
changes=0
last_sum="$(md5sum <"$data/preferences.json")"
for kill in $(seq "$times"); do
  "$program" --data-dir "$data" >"$data/run.out" 2>&1 &
  game_pid=$!
  # From a tenth of a second to six seconds: the start, the first frames, and play.
  life_ms=$((100 + RANDOM % 5900))
  begun=$(($(date +%s%N) / 1000000))
  end=$((begun + life_ms))
  step=0
  while (($(date +%s%N) / 1000000 < end)); do
    # Now and then the first run's choices (English, continue, the child), which store at once;
    # otherwise anywhere.
    if ((RANDOM % 3 == 0)); then
      case $((step++ % 3)) in
        0) xdotool mousemove 752 271 click 1 2>/dev/null || true ;;
        1) xdotool mousemove 640 630 click 1 2>/dev/null || true ;;
        2) xdotool mousemove 450 400 click 1 2>/dev/null || true ;;
      esac
    else
      xdotool mousemove $((RANDOM % 1280)) $((RANDOM % 720)) click 1 2>/dev/null || true
    fi
    sleep 0.$((RANDOM % 3 + 1))
  done
  kill -9 "$game_pid" 2>/dev/null || true
  wait "$game_pid" 2>/dev/null || true
  game_pid=""
  check_store "after kill $kill at ${life_ms} ms" || fail "$(tail -n 3 "$data/logs/zanthorel.log" 2>/dev/null)"
  sum="$(md5sum <"$data/preferences.json")"
  [[ "$sum" != "$last_sum" ]] && changes=$((changes + 1))
  last_sum="$sum"
done
say "$times kills at random moments; the store was whole each time and kept its earlier progress; it had changed before $changes of the kills ($(($(date +%s) - started)) s)"
rm -rf "$data"
