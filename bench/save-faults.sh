#!/usr/bin/env bash
# The save store's long fault runs (minutes, not for CI): SIGKILLs at random moments of a save loop, then hostile
# save documents. Usage: bench/save-faults.sh [KILLS=1000] [DOCUMENTS=30000] [SEED]
set -euo pipefail
cd "$(dirname "$0")/.."
kills=${1:-1000}; documents=${2:-30000}; seed=${3:-$RANDOM}
dotnet build tests/SaveFaults -c Release -v quiet -nologo >/dev/null
bin=$(mktemp -d); work=$(mktemp -d)
trap 'rm -rf "$bin" "$work"' EXIT
cp -r tests/SaveFaults/bin/Release/net10.0/. "$bin" # rebuilding meanwhile cannot change the program under test
echo "seed $seed"
dotnet "$bin/StyleShowdown.SaveFaults.dll" kills "$kills" "$work/kills" "$seed"
dotnet "$bin/StyleShowdown.SaveFaults.dll" hostile "$documents" "$work/hostile" "$seed"
