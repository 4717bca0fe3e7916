#!/usr/bin/env bash
# Publishes the game as a folder that runs on its own, without the .NET SDK or Node.js:
#
#   ./publish.sh linux|windows|macos [--arch x64|arm64] [--out DIR]
#
# The folder holds the program with its runtime and content, the icon in the system's forms and the
# third-party licences (licences/index.txt lists them). Linux and Windows get out/publish/SYSTEM/zanthorel;
# macOS gets out/publish/macos/Zanthorel.app. The default machine is x64 for Linux and Windows and
# arm64 for macOS.
set -euo pipefail

usage() {
  echo "usage: ./publish.sh linux|windows|macos [--arch x64|arm64] [--out DIR]"
}

system=""
arch=""
out=""
while [[ $# -gt 0 ]]; do
  case "$1" in
    -h | --help) usage; exit 0 ;;
    linux | windows | macos)
      [[ -z "$system" ]] || { echo "publish: give one system, not '$system' and '$1'" >&2; usage >&2; exit 2; }
      system="$1"; shift ;;
    --arch)
      [[ $# -ge 2 && ( "$2" == x64 || "$2" == arm64 ) ]] || { echo "publish: --arch takes x64 or arm64" >&2; exit 2; }
      arch="$2"; shift 2 ;;
    --out)
      [[ $# -ge 2 && -n "$2" ]] || { echo "publish: --out takes a folder" >&2; exit 2; }
      out="$2"; shift 2 ;;
    *) echo "publish: unknown argument '$1'" >&2; usage >&2; exit 2 ;;
  esac
done
[[ -n "$system" ]] || { echo "publish: say which system to publish for" >&2; usage >&2; exit 2; }

case "$system" in
  linux) runtime="linux-${arch:-x64}" ;;
  windows) runtime="win-${arch:-x64}" ;;
  macos) runtime="osx-${arch:-arm64}" ;;
esac

if [[ "${ZANTHOREL_PUBLISH_DRY_RUN:-}" == 1 ]]; then
  # For the test of the arguments: what would be published, and nothing else.
  echo "publish: $system $runtime ${out:-out/publish/$system}"
  exit 0
fi

source "$(dirname "${BASH_SOURCE[0]}")/scripts/setup.sh"
cd "$zanthorel_root"
setup_need_dotnet
setup_node_packages

out="${out:-$zanthorel_root/out/publish/$system}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
if [[ "$system" == macos ]]; then
  top="$out/Zanthorel.app"
  program="$top/Contents/MacOS"
else
  top="$out/zanthorel"
  program="$top"
fi
rm -rf "$top"
mkdir -p "$program"

started=$(date +%s)
log="$(mktemp -t zanthorel-publish.XXXXXX)"
icon="$(mktemp -t zanthorel-icon.XXXXXX.ico)"
trap 'rm -f "$log" "$icon"' EXIT
setup_workbench
workbench="$zanthorel_workbench"

# Windows shows the icon built into the program itself.
extra=()
if [[ "$system" == windows ]]; then
  "$workbench" icon "$icon"
  extra+=("-p:ApplicationIcon=$icon" "-p:ZanthorelWindowed=true")
fi

echo "publish: building the game for $runtime into $top"
# Our own code is compiled ahead, so that the first picture and the first scenes do not wait for the
# just-in-time compiler; the runtime's own libraries come compiled ahead already. The macOS libraries
# are larger, and there the ahead-compiled code would not leave the folder under 150 MB.
ahead=true
[[ "$system" == macos ]] && ahead=false
if ! dotnet publish src/Zanthorel.Desktop -c Release -r "$runtime" --self-contained true \
  -p:PublishReadyToRun=$ahead -p:ZanthorelOwnCodeAhead=true -p:DebugType=none -p:DebugSymbols=false -p:GenerateDocumentationFile=false \
  "${extra[@]}" -o "$program" -nologo -v quiet >"$log" 2>&1; then
  cat "$log" >&2
  exit 1
fi

# Debugging symbols of the native libraries, the debugger's and crash dumper's helpers, and the two
# stand-alone collectors that only a setting in the environment loads: a player needs none of them,
# and the symbols alone would double the Windows folder.
find "$program" -maxdepth 1 \( -name '*.pdb' -o -name 'createdump' -o -name 'createdump.exe' \
  -o -name '*mscordaccore*' -o -name '*mscordbi*' -o -name '*clrgc.*' -o -name '*clrgcexp.*' \) -delete

echo "publish: adding the icon and the third-party licences"
"$workbench" package "$program" --system "$system" --runtime "$runtime"

# The size is the sum of the files' bytes, what a download of the folder carries, in millions of bytes.
bytes=$(du -sb "$top" | cut -f1)
size_mb="$((bytes / 1000000)).$(((bytes % 1000000) / 100000))"
echo "publish: $top is ready: ${size_mb} MB in $(find "$top" -type f | wc -l) files, in $(($(date +%s) - started)) s"
if [[ $bytes -ge 150000000 ]]; then
  echo "publish: the folder is ${size_mb} MB, over the 150 MB it must stay under" >&2
  exit 1
fi
