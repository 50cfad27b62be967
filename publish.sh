#!/usr/bin/env bash
# Publishes the game as a folder a player copies anywhere and starts by its executable: the .NET runtime
# inside (no SDK or runtime needed on the player's machine) and the code compiled ahead for that system.
#
#   ./publish.sh                  all four: linux-x64, win-x64, osx-arm64, osx-x64
#   ./publish.sh linux-x64 ...    only those
#
# Each lands in out/Bowstring-RID/ (made afresh); its executable is Bowstring (Bowstring.exe on Windows).
set -euo pipefail
cd "$(dirname "$0")"

rids=("$@")
if [ ${#rids[@]} -eq 0 ]; then
    rids=(linux-x64 win-x64 osx-arm64 osx-x64)
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
for rid in "${rids[@]}"; do
    case "$rid" in
        linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
        *) echo "publish.sh: no build for '$rid'; choose from linux-x64, win-x64, osx-arm64, osx-x64" >&2; exit 2 ;;
    esac
    folder="out/Bowstring-$rid"
    rm -rf "$folder"
    dotnet publish src/Bowstring -c Release -r "$rid" --self-contained -o "$folder" -v quiet -nologo
    echo "$folder: $(du -sh "$folder" | cut -f1)"
done
