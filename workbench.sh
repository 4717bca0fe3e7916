#!/usr/bin/env bash
# The developers' workbench: ./workbench.sh COMMAND... (./workbench.sh --help lists the commands).
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/scripts/setup.sh"
setup_need_dotnet
setup_node_packages
setup_video_decoder
setup_workbench
exec "$zanthorel_workbench" "$@"
