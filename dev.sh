#!/usr/bin/env bash
# The developer tools. Run it without arguments for the list.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
need_packages "${play_packages[@]}"
tools=$root/artifacts/bin/Playtest/release

# A sheet is drawn straight from its source, so looking at one need not wait for the game to compile and pack.
art_tool_is_current() { [ -f "$tools/playtest.dll" ] && [ -z "$(find "$root/tools/packer/Art" -type f -newer "$tools/packer.dll")" ]; }
{ [ "${1:-}" = art ] && art_tool_is_current; } || build tools/playtest

# The bench measures a real window, always on the same virtual screen; the fault drills kill one.
if [[ "${1:-}" =~ ^(bench|faults)$ ]] && [ "$(uname)" = Linux ]; then
  need_packages "${test_packages[@]}"
  exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$tools/playtest.dll" "$@"
fi
exec dotnet "$tools/playtest.dll" "$@"
