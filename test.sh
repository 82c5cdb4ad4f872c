#!/usr/bin/env bash
# Builds with warnings as errors, checks formatting and content, and runs every test.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
cd "$root"
need_packages "${play_packages[@]}" "${test_packages[@]}"
build Panlore.slnx
dotnet format Panlore.slnx --verify-no-changes --no-restore
dotnet test Panlore.slnx -c Release --no-build
