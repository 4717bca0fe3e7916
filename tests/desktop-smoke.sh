#!/usr/bin/env bash
# Starts the real program in a virtual screen, once drawing through GL and once on the processor:
# waits for its window, clicks in it, photographs it, checks the picture, closes the window as a
# window manager would and checks that the program ended cleanly. Also checks the command line and
# the refusal to start without a display.
#
#   tests/desktop-smoke.sh [--out DIR] [--no-build]
#
# Pictures and logs go to DIR (default: a new temporary folder). --no-build takes the debug build as
# it is, as ./test.sh does once it has built everything.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out=""
build=yes
while [[ $# -gt 0 ]]; do
  case "$1" in
    --out) out="$2"; shift 2 ;;
    --no-build) build=""; shift ;;
    *) echo "desktop-smoke: unknown argument '$1'" >&2; exit 2 ;;
  esac
done
out="${out:-$(mktemp -d -t zanthorel-smoke.XXXXXX)}"
mkdir -p "$out"

say() { echo "desktop-smoke: $*"; }
fail() { echo "desktop-smoke: FAILED: $*" >&2; exit 1; }

need_packages() {
  local missing=()
  command -v Xvfb >/dev/null || missing+=(xvfb)
  command -v xdotool >/dev/null || missing+=(xdotool)
  command -v import >/dev/null || missing+=(imagemagick)
  command -v xprop >/dev/null || missing+=(x11-utils)
  command -v python3 >/dev/null || missing+=(python3)
  [[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so || -n "$(find /usr/lib -name 'swrast_dri.so' -print -quit 2>/dev/null)" ]] || missing+=(libgl1-mesa-dri)
  ldconfig -p | grep -q 'libEGL.so.1' || missing+=(libegl1)
  ldconfig -p | grep -q 'libGL.so.1' || missing+=(libgl1)
  if [[ ${#missing[@]} -gt 0 ]]; then
    say "installing ${missing[*]} (for the virtual screen, clicks, screenshots and software GL)"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
  fi
}

# Asks a window to close the way a window manager's close button does.
close_window() {
  python3 - "$1" <<'PY'
import ctypes, sys
x = ctypes.cdll.LoadLibrary("libX11.so.6")
x.XOpenDisplay.restype = ctypes.c_void_p
x.XOpenDisplay.argtypes = [ctypes.c_char_p]
x.XInternAtom.restype = ctypes.c_ulong
x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]

class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                ("format", ctypes.c_int), ("data", ctypes.c_long * 5)]

class Event(ctypes.Union):
    _fields_ = [("xclient", ClientMessage), ("pad", ctypes.c_long * 24)]

x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.POINTER(Event)]
x.XFlush.argtypes = [ctypes.c_void_p]
x.XCloseDisplay.argtypes = [ctypes.c_void_p]
display = x.XOpenDisplay(None)
if not display:
    sys.exit("no display")
window = int(sys.argv[1])
event = Event()
event.xclient.type = 33  # ClientMessage
event.xclient.window = window
event.xclient.message_type = x.XInternAtom(display, b"WM_PROTOCOLS", 0)
event.xclient.format = 32
event.xclient.data[0] = x.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
x.XSendEvent(display, window, 0, 0, ctypes.byref(event))
x.XFlush(display)
x.XCloseDisplay(display)
PY
}

pixel_at() { convert "$1" -format "%[pixel:p{$2,$3}]" info:; }

# rgb_at FILE X Y: "R,G,B" of a pixel, 0 to 255.
rgb_at() { convert "$1" -format "%[fx:int(255*p{$2,$3}.r+0.5)],%[fx:int(255*p{$2,$3}.g+0.5)],%[fx:int(255*p{$2,$3}.b+0.5)]" info:; }

# shoot_window FILE: a picture of the game's window alone (its geometry is in X, Y).
shoot_window() { import -window root -crop "1280x720+$X+$Y" +repage "$1"; }

# Prints "x y" of the guided tutorial's hole in a picture of the window, or nothing. Everything but the
# hole is dimmed, so the bright pixels gather in one small patch there; an undimmed screen has them
# all over it, and the plain loading screen has hardly any dimmed scene around its patch.
hole_in() {
  convert "$1" -scale 12.5% -colorspace gray -depth 8 txt:- | python3 -c '
import sys
points = []
dimmed = 0
for line in sys.stdin.read().splitlines()[1:]:
    place, colour = line.split(":", 1)
    x, y = map(int, place.split(","))
    value = int(colour.split("(")[1].split(",")[0].split(")")[0])
    if value > 140:
        points.append((x * 8 + 4, y * 8 + 4))
    elif value >= 40:
        dimmed += 1
if len(points) >= 15 and dimmed > 1000:
    xs = sorted(p[0] for p in points)
    ys = sorted(p[1] for p in points)
    k = max(1, len(points) // 20)
    left, right, top, bottom = xs[k], xs[-k - 1], ys[k], ys[-k - 1]
    if right - left < 360 and bottom - top < 400:
        print((left + right) // 2, (top + bottom) // 2)
'
}

# is_teal R,G,B: the child's teal.
is_teal() { python3 -c 'import sys; r, g, b = map(int, sys.argv[1].split(",")); sys.exit(0 if r < 90 and g > 150 and 130 < b < g else 1)' "$1"; }

# is_orange R,G,B: the main-action orange of a button.
is_orange() { python3 -c 'import sys; r, g, b = map(int, sys.argv[1].split(",")); sys.exit(0 if r > 230 and 130 < g < 190 and b < 80 else 1)' "$1"; }

xvfb_pid=""
game_pid=""
cleanup() {
  [[ -n "$game_pid" ]] && kill "$game_pid" 2>/dev/null || true
  [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null || true
}
trap cleanup EXIT

need_packages

if [[ -n "$build" ]]; then
  say "building the desktop program"
  dotnet build "$root/src/Zanthorel.Desktop" -nologo -v quiet -clp:ErrorsOnly >"$out/build.log" 2>&1 || { cat "$out/build.log" >&2; fail "the build failed"; }
fi
program="$root/src/Zanthorel.Desktop/bin/Debug/net10.0/zanthorel"
[[ -x "$program" ]] || fail "no program at $program"

say "checking the command line"
"$program" --help | grep -q "Usage: zanthorel" || fail "--help shows no usage"
"$program" --version | grep -Eq "^zanthorel [0-9]" || fail "--version shows no version"
set +e
"$program" --no-such-option >"$out/wrong.out" 2>"$out/wrong.err"; code=$?
set -e
[[ $code -eq 2 && $(wc -l <"$out/wrong.err") -eq 1 && ! -s "$out/wrong.out" ]] || fail "a wrong option gave exit $code and: $(cat "$out/wrong.err")"

set +e
"$program" --scene No-Such-Scene --data-dir "$out/data-wrong" >/dev/null 2>"$out/scene.err"; code=$?
set -e
[[ $code -eq 2 ]] && grep -q "no scene named 'No-Such-Scene'" "$out/scene.err" || fail "an unknown scene gave exit $code and: $(cat "$out/scene.err")"

say "checking the start without a display"
set +e
env -u DISPLAY -u WAYLAND_DISPLAY "$program" --data-dir "$out/data-nodisplay" >"$out/nodisplay.out" 2>"$out/nodisplay.err"; code=$?
set -e
if [[ $code -eq 0 || $(wc -l <"$out/nodisplay.err") -ne 1 ]] || ! grep -q "^Zanthorel needs a display: " "$out/nodisplay.err"; then
  fail "without a display: exit $code and: $(cat "$out/nodisplay.err")"
fi
say "  without a display: exit $code, \"$(cat "$out/nodisplay.err")\""

display_number=99
while [[ -e "/tmp/.X${display_number}-lock" ]]; do display_number=$((display_number + 1)); done
export DISPLAY=":$display_number"
say "starting Xvfb on $DISPLAY"
Xvfb "$DISPLAY" -screen 0 1920x1080x24 -nolisten tcp >"$out/xvfb.log" 2>&1 &
xvfb_pid=$!
for _ in $(seq 50); do xdotool getmouselocation >/dev/null 2>&1 && break; sleep 0.1; done
xdotool getmouselocation >/dev/null 2>&1 || fail "Xvfb did not start: $(cat "$out/xvfb.log")"

# run_once NAME DRAWING [VARIABLE=VALUE...]: plays in the window with the environment given, checks
# that it drew by DRAWING ("gl" or "raster"), checks the picture, and closes the window.
run_once() {
  local name="$1" drawing="$2"
  shift 2
  local data="$out/data-$name"
  say "[$name] starting the program (data in $data)"
  env ZANTHOREL_FRAME_STATS=1 "$@" "$program" --data-dir "$data" >"$out/$name.out" 2>"$out/$name.err" &
  game_pid=$!
  local window
  window="$(timeout 20 xdotool search --sync --name '^Zanthorel$' | head -n 1)" || fail "[$name] no window appeared: $(cat "$out/$name.err")"
  say "[$name] window $window is open"
  sleep 2
  # The icon is drawn beside the opening window and put on it once drawn, a moment later.
  local iconed=""
  for _ in $(seq 40); do
    if xprop -id "$window" _NET_WM_ICON 2>/dev/null | grep -Eq "128 x 128|= 128, 128,"; then iconed=yes; break; fi
    sleep 0.25
  done
  [[ -n "$iconed" ]] || fail "[$name] the window has no icon"

  # A first run opens on the language choice, a portrait panel in the middle of the landscape window.
  sleep 3
  eval "$(xdotool getwindowgeometry --shell "$window")"
  [[ "$WIDTH" -eq 1280 && "$HEIGHT" -eq 720 ]] || fail "[$name] the window is ${WIDTH}x${HEIGHT}, not 1280x720"
  import -window root "$out/$name.png"
  say "[$name] screenshot in $out/$name.png"
  local bar inside
  bar="$(pixel_at "$out/$name.png" $((X + 20)) $((Y + 20)))"
  inside="$(pixel_at "$out/$name.png" $((X + 640)) $((Y + 20)))"
  [[ "$bar" == "srgb(14,11,42)" && "$inside" != "$bar" ]] || fail "[$name] the portrait frame is not in the middle: the side is $bar and the top of the frame $inside"

  # A square window keeps the 9:16 frame in the middle, with bars left and right.
  xdotool windowsize "$window" 800 800
  sleep 1
  import -window root "$out/$name-square.png"
  eval "$(xdotool getwindowgeometry --shell "$window")"
  [[ "$WIDTH" -eq 800 && "$HEIGHT" -eq 800 ]] || fail "[$name] the window did not take the size 800x800 (${WIDTH}x${HEIGHT})"
  # 800 high holds a 9:16 frame 450 wide, from 175 across.
  bar="$(pixel_at "$out/$name-square.png" $((X + 60)) $((Y + 400)))"
  inside="$(pixel_at "$out/$name-square.png" $((X + 400)) $((Y + 20)))"
  [[ "$bar" == "srgb(14,11,42)" && "$inside" != "$bar" ]] || fail "[$name] after a resize the side is $bar and the top of the frame $inside"
  say "[$name] resized to 800x800: frame in the middle, bars left and right"

  xdotool windowsize "$window" 1280 720
  sleep 1
  eval "$(xdotool getwindowgeometry --shell "$window")"
  # The frame is 720 high and 405 wide: English is the right-hand card, 112 pixels right of the middle
  # and 271 down; the continue button is 630 down in the middle.
  xdotool mousemove $((X + 752)) $((Y + 271)) click 1
  sleep 0.6
  xdotool mousemove $((X + 640)) $((Y + 630)) click 1
  say "[$name] chose English and pressed continue"
  sleep 1
  kill -0 "$game_pid" 2>/dev/null || fail "[$name] the program ended after the clicks: $(cat "$out/$name.err")"
  grep -q "Language: English was chosen" "$data/logs/zanthorel.log" || fail "[$name] the clicks did not choose English: $(cat "$data/logs/zanthorel.log")"
  say "[$name] the language panel answered the clicks"
  play_to_the_first_exercise "$name" "$data"

  close_window "$window"
  local code=0
  for _ in $(seq 100); do kill -0 "$game_pid" 2>/dev/null || break; sleep 0.1; done
  if kill -0 "$game_pid" 2>/dev/null; then fail "[$name] the program did not end after its window was closed"; fi
  wait "$game_pid" || code=$?
  game_pid=""
  [[ $code -eq 0 ]] || fail "[$name] the program ended with exit $code: $(cat "$out/$name.err")"
  grep -q "drawn by $drawing" "$data/logs/zanthorel.log" || fail "[$name] the log does not say it drew by $drawing: $(cat "$data/logs/zanthorel.log")"
  if grep -q " ERROR " "$data/logs/zanthorel.log"; then fail "[$name] the log has errors: $(grep ' ERROR ' "$data/logs/zanthorel.log")"; fi
  say "[$name] closed cleanly; $(cat "$out/$name.out")"
}

# play_to_the_first_exercise NAME DATA: the first run goes on by clicks: the child's card in the question
# of who plays, the guided tutorial's hole in the menu, the flight, the hole over the guided tile, and
# the first exercise's start panel.
play_to_the_first_exercise() {
  local name="$1" data="$2" shot="$out/$1-now.png" point="" waited
  for waited in $(seq 60); do
    shoot_window "$shot"
    # The teal card of the child sits left of the middle in English, the violet one of a parent right of it.
    if is_teal "$(rgb_at "$shot" 305 400)"; then break; fi
    sleep 0.5
  done
  is_teal "$(rgb_at "$shot" 305 400)" || fail "[$name] the question of who plays did not show"
  cp "$shot" "$out/$name-chooser.png"
  sleep 0.5
  xdotool mousemove $((X + 450)) $((Y + 400)) click 1
  say "[$name] chose the child"

  for hole_of in "the menu" "the guided tile"; do
    point=""
    for waited in $(seq 80); do
      shoot_window "$shot"
      point="$(hole_in "$shot")"
      [[ -n "$point" ]] && break
      sleep 0.5
    done
    [[ -n "$point" ]] || fail "[$name] no tutorial hole showed in $hole_of"
    cp "$shot" "$out/$name-hole-${hole_of// /-}.png"
    # The hole can be tapped once it has narrowed: a moment more.
    sleep 1
    xdotool mousemove $((X + ${point% *})) $((Y + ${point#* })) click 1
    say "[$name] clicked the hole in $hole_of at $point"
    sleep 3
  done

  for waited in $(seq 60); do
    shoot_window "$shot"
    if [[ "$(rgb_at "$shot" 640 300)" == "255,248,236" ]] && is_orange "$(rgb_at "$shot" 580 390)" && is_orange "$(rgb_at "$shot" 700 390)"; then break; fi
    sleep 0.5
  done
  is_orange "$(rgb_at "$shot" 580 390)" || fail "[$name] the first exercise's start panel did not show"
  cp "$shot" "$out/$name-exercise.png"
  grep -q '"ZanthorelTutorialHandler_tutorialPanelSelectionValue": *1' "$data/preferences.json" || fail "[$name] the child's choice is not stored: $(cat "$data/preferences.json")"
  say "[$name] the first exercise's start panel shows"
}

run_once gl gl
run_once raster raster ZANTHOREL_RASTER=1
run_once no-gl raster SDL_OPENGL_LIBRARY=/nonexistent/libGL.so.1
say "all passed; pictures and logs in $out"
