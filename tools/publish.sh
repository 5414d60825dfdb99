#!/usr/bin/env bash
# Self-contained single-file builds of the game, one folder per platform under dist/ (or --out DIR), the native
# libraries beside the executable so that nothing is unpacked into the player's home at a start:
#   tools/publish.sh                      linux-x64, win-x64 and osx-arm64
#   tools/publish.sh linux-x64            just the one
# Each build is restored first and then published with --no-restore, so once the restore has the runtime
# packs the publish needs nothing more from the network.
set -euo pipefail
cd "$(dirname "$0")/.."

out=dist
rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out="$2"; shift 2 ;;
    -h|--help) sed -n '2,6p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    linux-x64|win-x64|osx-arm64) rids+=("$1"); shift ;;
    *) echo "publish.sh: unknown argument \"$1\" (platforms: linux-x64 win-x64 osx-arm64; --out DIR)" >&2; exit 1 ;;
  esac
done
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64 osx-arm64)

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
project=src/ToyArmory/ToyArmory.csproj
icons="$out/icon"

# The icon is drawn by the game's own art kit, so the built game writes it.
dotnet build "$project" -c Release -nologo -v quiet
dotnet "src/ToyArmory/bin/Release/net10.0/toyarmory.dll" icon --out "$icons"

for rid in "${rids[@]}"; do
  target="$out/$rid"
  rm -rf "$target"
  props=(-r "$rid" -p:SelfContained=true -p:PublishReadyToRun=true)
  dotnet restore "$project" "${props[@]}" -nologo
  extra=()
  # The icon of a Windows executable is a resource of the file itself.
  [ "$rid" = win-x64 ] && extra+=("-p:ApplicationIcon=$(realpath "$icons")/toyarmory.ico")
  # Compiled ahead of time (ReadyToRun): a start does not wait for the JIT, so the first frame comes sooner.
  dotnet publish "$project" -c Release "${props[@]}" --no-restore -nologo \
    -p:PublishSingleFile=true -p:DebugType=none -p:PublishReadyToRun=true \
    "${extra[@]}" -o "$target"
  # Native libraries ship their own symbols; players do not need them.
  rm -f "$target"/*.pdb
  case "$rid" in
    linux-x64)
      cp "$icons/toyarmory.png" "$icons/toyarmory.desktop" "$target/" ;;
    osx-arm64)
      cp "$icons/toyarmory.png" "$target/" ;;
  esac
  echo "published $rid -> $target"
done
