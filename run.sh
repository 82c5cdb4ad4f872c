#!/usr/bin/env bash
# Builds what changed and opens the game.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
need_packages "${play_packages[@]}"
build src/desktop
exec dotnet "$root/artifacts/bin/Desktop/release/Panlore.dll" "$@"
