#!/usr/bin/env bash
# Plays the game: builds the desktop program and starts it, passing every argument on
# (./run.sh --help lists them).
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/scripts/setup.sh"
setup_need_dotnet
setup_node_packages
setup_desktop
exec "$zanthorel_desktop" "$@"
