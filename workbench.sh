#!/usr/bin/env bash
# The developers' workbench: ./workbench.sh COMMAND... (./workbench.sh --help lists the commands).
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/scripts/setup.sh"
setup_need_dotnet
setup_node_packages
setup_debian "the content command encodes the films with it" ffmpeg:ffmpeg
setup_build "$zanthorel_root/tools/Zanthorel.Workbench" -c Release
exec "$zanthorel_root/tools/Zanthorel.Workbench/bin/Release/net10.0/workbench" "$@"
