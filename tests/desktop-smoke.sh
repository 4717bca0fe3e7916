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
#
# Every step waits for what it checks (a picture, a log line, a stored value), up to a generous limit,
# so an idle machine goes quickly and a loaded one only slowly; a limit reached fails with what did not
# happen.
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

# The program being waited on, its name in messages and its error output: a wait gives up at once
# when the program ends.
running_pid=""
running_name=""
running_err=""

# wait_for SECONDS CONDITION...: runs CONDITION every fifth of a second until it holds; non-zero once
# SECONDS have passed without it.
wait_for() {
  local deadline=$((SECONDS + $1))
  shift
  until "$@"; do
    if [[ -n "$running_pid" ]] && ! kill -0 "$running_pid" 2>/dev/null; then
      fail "[$running_name] the program ended while the test waited for it: $(cat "$running_err")"
    fi
    ((SECONDS < deadline)) || return 1
    sleep 0.2
  done
}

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

# Prints "x y width height" of the guided tutorial's hole in a picture of the window, or nothing.
# Everything but the hole is dimmed, so the bright pixels gather in one small patch there; an undimmed
# screen has them all over it, and the plain loading screen has hardly any dimmed scene around its patch.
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
        print((left + right) // 2, (top + bottom) // 2, right - left, bottom - top)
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

# Xvfb takes a free display itself and names it once it accepts connections, so that tests started
# side by side never share a screen.
say "starting Xvfb"
Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp 3>"$out/display" >"$out/xvfb.log" 2>&1 &
xvfb_pid=$!
screen_named() {
  kill -0 "$xvfb_pid" 2>/dev/null || fail "Xvfb ended before it took a display: $(cat "$out/xvfb.log")"
  grep -Eq '^[0-9]+$' "$out/display" 2>/dev/null
}
wait_for 30 screen_named || fail "Xvfb took no display within 30 s: $(cat "$out/xvfb.log")"
export DISPLAY=":$(cat "$out/display")"
xdotool getmouselocation >/dev/null 2>&1 || fail "Xvfb does not answer on $DISPLAY: $(cat "$out/xvfb.log")"
say "Xvfb is on $DISPLAY"

# The conditions the steps wait for. Each sets what its failure message shows.
window=""
find_window() { window="$(xdotool search --name '^Zanthorel$' 2>/dev/null | head -n 1)" && [[ -n "$window" ]]; }

has_icon() { xprop -id "$window" _NET_WM_ICON 2>/dev/null | grep -Eq "128 x 128|= 128, 128,"; }

# window_is WIDTH HEIGHT: the window has that size (its geometry is then in X, Y, WIDTH, HEIGHT).
window_is() {
  eval "$(xdotool getwindowgeometry --shell "$window")"
  [[ "$WIDTH" -eq "$1" && "$HEIGHT" -eq "$2" ]]
}

# framed FILE BAR_X BAR_Y INSIDE_X INSIDE_Y: the first point is on the bars beside the frame, the second
# inside the frame (points within the window).
bar=""
inside=""
framed() {
  bar="$(pixel_at "$1" $((X + $2)) $((Y + $3)))"
  inside="$(pixel_at "$1" $((X + $4)) $((Y + $5)))"
  [[ "$bar" == "srgb(14,11,42)" && "$inside" != "$bar" ]]
}

# The frame is 720 high and 405 wide: English is the right-hand card, 112 pixels right of the middle
# and 271 down; the continue button is 630 down in the middle.
continue_button=""
panel_shot=""
# language_panel FILE: the portrait panel is in the middle of a 1280x720 window, drawn the same in FILE
# as in the picture before it (so it has finished opening).
language_panel() {
  window_is 1280 720 || return 1
  import -window root "$1"
  framed "$1" 20 20 640 20 || return 1
  local seen
  seen="$(pixel_at "$1" $((X + 752)) $((Y + 271))) $(pixel_at "$1" $((X + 640)) $((Y + 630)))"
  [[ "$seen" == "$panel_shot" ]] && return 0
  panel_shot="$seen"
  return 1
}

# 800 high holds a 9:16 frame 450 wide, from 175 across.
square_frame() { window_is 800 800 && import -window root "$1" && framed "$1" 60 400 400 20; }

# continue_usable FILE: the continue button has lit up in its orange.
continue_usable() {
  import -window root "$1"
  continue_button="$(rgb_at "$1" $((X + 640)) $((Y + 630)))"
  python3 -c 'import sys; r, g, b = map(int, sys.argv[1].split(",")); sys.exit(0 if r > 190 and b < 80 else 1)' "$continue_button"
}

# logged FILE PATTERN [MORE_THAN]: more than MORE_THAN (default 0) lines of the log match PATTERN.
logged() { [[ -f "$1" && $(grep -c -- "$2" "$1") -gt ${3:-0} ]]; }

program_ended() { ! kill -0 "$game_pid" 2>/dev/null; }

# run_once NAME DRAWING [VARIABLE=VALUE...]: plays in the window with the environment given, checks
# that it drew by DRAWING ("gl" or "raster"), checks the picture, and closes the window.
run_once() {
  local name="$1" drawing="$2"
  shift 2
  local data="$out/data-$name"
  say "[$name] starting the program (data in $data)"
  env ZANTHOREL_FRAME_STATS=1 "$@" "$program" --data-dir "$data" >"$out/$name.out" 2>"$out/$name.err" &
  game_pid=$!
  running_pid=$game_pid running_name=$name running_err="$out/$name.err"
  wait_for 60 find_window || fail "[$name] no window appeared within 60 s: $(cat "$out/$name.err")"
  say "[$name] window $window is open"
  # The icon is drawn beside the opening window and put on it once drawn, a moment later.
  wait_for 30 has_icon || fail "[$name] the window has no icon after 30 s"

  # A first run opens on the language choice, a portrait panel in the middle of the landscape window.
  panel_shot=""
  if ! wait_for 60 language_panel "$out/$name.png"; then
    window_is 1280 720 || fail "[$name] the window is ${WIDTH}x${HEIGHT}, not 1280x720"
    framed "$out/$name.png" 20 20 640 20 || fail "[$name] the portrait frame is not in the middle: the side is $bar and the top of the frame $inside"
    fail "[$name] the language panel did not stand still within 60 s"
  fi
  local opened="$panel_shot"
  say "[$name] screenshot in $out/$name.png"

  # A square window keeps the 9:16 frame in the middle, with bars left and right.
  xdotool windowsize "$window" 800 800
  if ! wait_for 30 square_frame "$out/$name-square.png"; then
    window_is 800 800 || fail "[$name] the window did not take the size 800x800 (${WIDTH}x${HEIGHT})"
    fail "[$name] after a resize the side is $bar and the top of the frame $inside"
  fi
  say "[$name] resized to 800x800: frame in the middle, bars left and right"

  # Back in its first size, the panel is drawn as it was before the resizes.
  xdotool windowsize "$window" 1280 720
  panel_shot="$opened"
  wait_for 30 language_panel "$out/$name-now.png" || fail "[$name] back at 1280x720 the language panel was not drawn as before within 30 s (${WIDTH}x${HEIGHT}; the side is $bar and the top of the frame $inside)"
  xdotool mousemove $((X + 752)) $((Y + 271)) click 1
  wait_for 30 continue_usable "$out/$name-now.png" || fail "[$name] choosing English did not make the continue button usable within 30 s (it is $continue_button)"
  xdotool mousemove $((X + 640)) $((Y + 630)) click 1
  say "[$name] chose English and pressed continue"
  wait_for 30 logged "$data/logs/zanthorel.log" "Language: English was chosen" || fail "[$name] the clicks did not choose English within 30 s: $(cat "$data/logs/zanthorel.log")"
  kill -0 "$game_pid" 2>/dev/null || fail "[$name] the program ended after the clicks: $(cat "$out/$name.err")"
  say "[$name] the language panel answered the clicks"
  play_to_the_first_exercise "$name" "$data"

  running_pid=""
  close_window "$window"
  local code=0
  wait_for 60 program_ended || fail "[$name] the program did not end within 60 s of its window being closed"
  wait "$game_pid" || code=$?
  game_pid=""
  [[ $code -eq 0 ]] || fail "[$name] the program ended with exit $code: $(cat "$out/$name.err")"
  grep -q "drawn by $drawing" "$data/logs/zanthorel.log" || fail "[$name] the log does not say it drew by $drawing: $(cat "$data/logs/zanthorel.log")"
  if grep -q " ERROR " "$data/logs/zanthorel.log"; then fail "[$name] the log has errors: $(grep ' ERROR ' "$data/logs/zanthorel.log")"; fi
  say "[$name] closed cleanly; $(cat "$out/$name.out")"
}

# The teal card of the child sits left of the middle in English, the violet one of a parent right of
# it; teal at both its sides means it has opened.
chooser_open() { shoot_window "$1" && is_teal "$(rgb_at "$1" 305 400)" && is_teal "$(rgb_at "$1" 595 400)"; }

child_stored() { grep -q '"ZanthorelTutorialHandler_tutorialPanelSelectionValue": *1' "$1/preferences.json" 2>/dev/null; }

# hole_settled FILE: the tutorial's hole shows in a picture of the window and has stopped narrowing:
# it is where it was in the picture before, within a cell of the sampling either way.
point=""
hole=""
hole_settled() {
  shoot_window "$1"
  local now
  now="$(hole_in "$1")"
  [[ -n "$now" ]] || { hole=""; return 1; }
  local before="$hole"
  hole="$now"
  [[ -n "$before" ]] || return 1
  python3 -c '
import sys
a, b = (list(map(int, s.split())) for s in sys.argv[1:3])
sys.exit(0 if all(abs(p - q) <= 16 for p, q in zip(a, b)) else 1)' "$before" "$now" || return 1
  point="${now% * *}"
}

start_panel() { shoot_window "$1" && [[ "$(rgb_at "$1" 640 300)" == "255,248,236" ]] && is_orange "$(rgb_at "$1" 580 390)" && is_orange "$(rgb_at "$1" 700 390)"; }

# play_to_the_first_exercise NAME DATA: the first run goes on by clicks: the child's card in the question
# of who plays, the guided tutorial's hole in the menu, the flight, the hole over the guided tile, and
# the first exercise's start panel.
play_to_the_first_exercise() {
  local name="$1" data="$2" shot="$out/$1-now.png" log="$2/logs/zanthorel.log"
  wait_for 60 chooser_open "$shot" || fail "[$name] the question of who plays did not show within 60 s"
  cp "$shot" "$out/$name-chooser.png"
  xdotool mousemove $((X + 450)) $((Y + 400)) click 1
  wait_for 30 child_stored "$data" || fail "[$name] choosing the child was not stored within 30 s: $(cat "$data/preferences.json")"
  say "[$name] chose the child"

  # Each tap on a hole leads on: the one in the menu to the flight and a new scene, the one over the
  # guided tile to the exercise.
  local hole_of leads_to loaded
  for hole_of in "the menu" "the guided tile"; do
    case "$hole_of" in
      "the menu") leads_to="SceneLoader: OnSceneLoadingDone" ;;
      *) leads_to="Exercise .*: opening." ;;
    esac
    hole=""
    point=""
    wait_for 60 hole_settled "$shot" || fail "[$name] no tutorial hole showed and stood still in $hole_of within 60 s"
    cp "$shot" "$out/$name-hole-${hole_of// /-}.png"
    loaded="$(grep -c -- "$leads_to" "$log" || true)"
    xdotool mousemove $((X + ${point% *})) $((Y + ${point#* })) click 1
    say "[$name] clicked the hole in $hole_of at $point"
    wait_for 60 logged "$log" "$leads_to" "$loaded" || fail "[$name] the tap on the hole in $hole_of did not lead on within 60 s: the log has no new '$leads_to'"
  done

  wait_for 60 start_panel "$shot" || fail "[$name] the first exercise's start panel did not show within 60 s"
  cp "$shot" "$out/$name-exercise.png"
  grep -q '"ZanthorelTutorialHandler_tutorialPanelSelectionValue": *1' "$data/preferences.json" || fail "[$name] the child's choice is not stored: $(cat "$data/preferences.json")"
  say "[$name] the first exercise's start panel shows"
}

run_once gl gl
run_once raster raster ZANTHOREL_RASTER=1
run_once no-gl raster SDL_OPENGL_LIBRARY=/nonexistent/libGL.so.1
say "all passed; pictures and logs in $out"
