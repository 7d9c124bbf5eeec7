#!/usr/bin/env bash
# Proves the layer fences: every probe in build/probes is game code that crosses a fence (Raylib, Jitter2,
# the wall clock, unseeded randomness) and must fail to build with the banned-API error RS0030.
set -uo pipefail
cd "$(dirname "$0")/probes"
status=0
for probe in *.cs; do
  name="${probe%.cs}"
  out=$(dotnet build FenceProbe.csproj -p:Probe="$name" -nologo -v:q 2>&1)
  if grep -q "error RS0030" <<<"$out"; then
    echo "fence holds: $name is refused (RS0030)"
  else
    echo "FENCE OPEN: $name built, or failed for another reason:"
    grep -E "error|Build succeeded" <<<"$out" | head -n 5
    status=1
  fi
done
exit $status
