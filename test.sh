#!/usr/bin/env bash
# Builds everything once with warnings as errors, then checks the formatting, runs every test project,
# the desktop smoke test and the kill test side by side, and ends with one line: "N passed, N failed".
# Exits non-zero on any failure.
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/scripts/setup.sh"
cd "$zanthorel_root"
setup_need_dotnet
setup_node_packages
setup_video_decoder
setup_debian "the workbench's film tests read the speech clips through sox" sox:sox dpkg:libsox-fmt-all
if [[ -f tests/desktop-smoke.sh ]]; then
  setup_debian "the desktop smoke test runs the program in a virtual screen, clicks in it and photographs it" \
    Xvfb:xvfb xdotool:xdotool import:imagemagick dpkg:libgl1-mesa-dri dpkg:libegl1
fi

passed=0
failed=0
logs="$(mktemp -d -t zanthorel-test.XXXXXX)"
trap 'rm -rf "$logs"' EXIT

finish() {
  echo "$passed passed, $failed failed"
  exit $((failed > 0 ? 1 : 0))
}

# beside NAME COMMAND...: starts COMMAND in the background, keeping its output for `finished NAME`.
declare -A started
beside() {
  local name="$1"
  shift
  (if "$@" >"$logs/$name.log" 2>&1; then echo 0; else echo $?; fi >"$logs/$name.status") &
  started[$name]=$!
}

# finished NAME: waits for what `beside NAME` started, shows its output and exits with its status.
finished() {
  wait "${started[$1]}"
  echo "== $1"
  cat "$logs/$1.log"
  return "$(cat "$logs/$1.status")"
}

echo "== build"
if ! dotnet build Zanthorel.sln -warnaserror -nologo -v quiet -clp:NoSummary; then
  echo "test: the build failed"
  failed=$((failed + 1))
  finish
fi

# Built once; the checks below only read the build, so they run side by side with the tests.
beside format dotnet format Zanthorel.sln --verify-no-changes --no-restore
if [[ -f tests/desktop-smoke.sh ]]; then
  beside "desktop smoke test" bash tests/desktop-smoke.sh --no-build
  # The short form of the kill test: a few kills at random moments (./tests/kill-test.sh kills 50 times).
  beside "kill test" bash tests/kill-test.sh --times 4
fi

echo "== dotnet test"
set +e
dotnet test Zanthorel.sln --no-build --nologo 2>&1 | tee "$logs/dotnet-test.log"
test_status=${PIPESTATUS[0]}
set -e
counted_failures=0
while read -r failures successes; do
  passed=$((passed + successes))
  counted_failures=$((counted_failures + failures))
done < <(sed -nE 's/.*Failed: +([0-9]+), Passed: +([0-9]+),.*/\1 \2/p' "$logs/dotnet-test.log")
failed=$((failed + counted_failures))
if [[ $test_status -ne 0 && $counted_failures -eq 0 ]]; then
  echo "test: dotnet test failed without a failing test (exit code $test_status)"
  failed=$((failed + 1))
fi

if ! finished format; then
  echo "test: the code is not formatted: run 'dotnet format Zanthorel.sln'"
  failed=$((failed + 1))
fi

if [[ -f tests/desktop-smoke.sh ]]; then
  for check in "desktop smoke test" "kill test"; do
    if finished "$check"; then
      passed=$((passed + 1))
    else
      failed=$((failed + 1))
    fi
  done
fi

finish
