#!/usr/bin/env bash
# Plays the game: builds the desktop program and starts it, passing every argument on
# (./run.sh --help lists them).
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/scripts/setup.sh"
setup_need_dotnet
setup_node_packages
setup_build "$zanthorel_root/src/Zanthorel.Desktop" -c Release
exec "$zanthorel_root/src/Zanthorel.Desktop/bin/Release/net10.0/zanthorel" "$@"
