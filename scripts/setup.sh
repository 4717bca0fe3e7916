# Sourced by run.sh, test.sh and workbench.sh. Installs what the repository needs and the machine
# lacks, saying what and why first, and does nothing when everything is there.

zanthorel_root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
zanthorel_apt_updated=""

export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1

setup_say() { echo "setup: $*" >&2; }

setup_need_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    setup_say "the .NET SDK is needed and 'dotnet' is not on PATH; install the .NET 10 SDK first"
    exit 1
  fi
}

# The pinned font and picture packages, copied next to the program by the build.
setup_node_packages() {
  local stamp="$zanthorel_root/node_modules/.package-lock.json"
  if [[ -d "$zanthorel_root/node_modules" && ! "$zanthorel_root/package-lock.json" -nt "$stamp" ]]; then
    return 0
  fi

  if ! command -v npm >/dev/null 2>&1; then
    setup_say "Node.js and npm are needed for the font and picture packages and 'npm' is not on PATH"
    exit 1
  fi

  setup_say "installing the pinned font and picture packages (npm ci): node_modules is missing or older than package-lock.json"
  (cd "$zanthorel_root" && npm ci --no-audit --no-fund --loglevel=error)
}

# setup_debian WHY CHECK:PACKAGE...  A CHECK is a command that the package provides, or "dpkg" for
# a library, which is looked up among the installed packages instead.
setup_debian() {
  local why="$1"
  shift
  local missing=() item check package
  for item in "$@"; do
    check="${item%%:*}"
    package="${item#*:}"
    if [[ "$check" == dpkg ]]; then
      dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "ok installed" || missing+=("$package")
    else
      command -v "$check" >/dev/null 2>&1 || missing+=("$package")
    fi
  done

  if [[ ${#missing[@]} -eq 0 ]]; then
    return 0
  fi

  setup_say "installing the Debian packages ${missing[*]}: $why"
  local sudo=()
  if [[ "$(id -u)" -ne 0 ]]; then
    sudo=(sudo)
  fi

  if [[ -z "$zanthorel_apt_updated" ]]; then
    "${sudo[@]}" apt-get update -qq
    zanthorel_apt_updated=1
  fi

  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# The video player decodes through ffmpeg (and ffprobe, in the same package): the tests and the
# workbench play real films.
setup_video_decoder() {
  setup_debian "the video player decodes films through ffmpeg" ffmpeg:ffmpeg ffprobe:ffmpeg
}

# The runtime identifier of this machine, for a program compiled ahead for it.
setup_runtime_id() {
  local system machine
  case "$(uname -s)" in
    Linux) system=linux ;;
    Darwin) system=osx ;;
    *) system=win ;;
  esac
  case "$(uname -m)" in
    aarch64 | arm64) machine=arm64 ;;
    *) machine=x64 ;;
  esac
  echo "$system-$machine"
}

# A program compiled ahead for this machine, as players get it: PROJECT into FOLDER. The .NET
# runtime on the machine runs it.
setup_ahead() {
  local log
  log="$(mktemp -t zanthorel-publish.XXXXXX)"
  if ! dotnet publish "$1" -c Release -r "$(setup_runtime_id)" --self-contained false \
    -p:PublishReadyToRun=true -o "$2" -nologo -v quiet >"$log" 2>&1; then
    cat "$log" >&2
    rm -f "$log"
    return 1
  fi

  rm -f "$log"
}

# The game's program in out/desktop: scenes open without waiting for the just-in-time compiler.
zanthorel_desktop="$zanthorel_root/out/desktop/zanthorel"
setup_desktop() {
  setup_ahead "$zanthorel_root/src/Zanthorel.Desktop" "$zanthorel_root/out/desktop"
}

# The workbench in out/workbench, compiled as the game's program is, so that what it measures (frame
# times, memory) is what the program players run would show.
zanthorel_workbench="$zanthorel_root/out/workbench/workbench"
setup_workbench() {
  setup_ahead "$zanthorel_root/tools/Zanthorel.Workbench" "$zanthorel_root/out/workbench"
}
