#!/usr/bin/env bash
# Checks the formatting, builds and tests.
set -euo pipefail
cd "$(dirname "$0")"
dotnet format whitespace --folder --verify-no-changes
dotnet test Lanfan.slnx
