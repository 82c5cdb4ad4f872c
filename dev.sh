#!/usr/bin/env bash
# The developer tools. Run it without arguments for the list.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
need_packages "${play_packages[@]}"
tools=$root/artifacts/bin/Playtest/release

# A sheet is drawn straight from its source, so looking at one need not wait for the game to compile and pack.
art_tool_is_current() { [ -f "$tools/playtest.dll" ] && [ -z "$(find "$root/tools/packer/Art" -type f -newer "$tools/packer.dll")" ]; }
{ [ "${1:-}" = art ] && art_tool_is_current; } || build tools/playtest
exec dotnet "$tools/playtest.dll" "$@"
