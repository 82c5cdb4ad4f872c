#!/usr/bin/env bash
# The developer tools. Run it without arguments for the list.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
need_packages "${play_packages[@]}"
build tools/playtest
exec dotnet "$root/artifacts/bin/Playtest/release/playtest.dll" "$@"
