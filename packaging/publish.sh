#!/usr/bin/env bash
# Builds a package a player can unpack and start without .NET installed:
#   packaging/publish.sh linux-x64 | win-x64 | osx-arm64
# A self-contained single-file program (raylib's native library stays beside it: the program loads it
# from its own folder), its font, the licence notes and a how-to-start text, in one top folder, packed
# as dist/quorvale-RID.tar.gz (dist/quorvale-RID.zip for Windows). On Linux also a .desktop entry and
# the game's icon, which the program paints itself.
set -euo pipefail
cd "$(dirname "$0")/.."

rid="${1:-}"
case "$rid" in
    linux-x64|win-x64|osx-arm64) ;;
    *) echo "usage: packaging/publish.sh linux-x64|win-x64|osx-arm64" >&2; exit 2 ;;
esac

# The runtime pack must be one this machine's package source serves: the version of the runtime the
# SDK itself runs on is.
runtime_version="$(dotnet --list-runtimes | awk '$1 == "Microsoft.NETCore.App" { v = $2 } END { print v }')"
[ -n "$runtime_version" ] || { echo "publish.sh: no .NET runtime found beside the SDK" >&2; exit 1; }

name="quorvale-$rid"
stage="dist/stage/$name"
rm -rf "dist/stage" "dist/$name.tar.gz" "dist/$name.zip"
mkdir -p "$stage"

echo "== publishing $rid (runtime $runtime_version)"
dotnet publish src/Desktop/Desktop.csproj -c Release -r "$rid" --self-contained true \
    -p:PublishSingleFile=true -p:RuntimeFrameworkVersion="$runtime_version" \
    -p:DebugType=none -p:GenerateDocumentationFile=false \
    -o "$stage" -v q -nologo

exe=quorvale
[ "$rid" = win-x64 ] && exe=quorvale.exe
[ -f "$stage/$exe" ] || { echo "publish.sh: $stage/$exe was not made" >&2; exit 1; }
[ "$rid" = win-x64 ] || chmod +x "$stage/$exe"

cp packaging/LICENSES.txt "$stage/LICENSES.txt"
cp src/Desktop/Assets/Fonts/LICENSE-DejaVu.txt "$stage/LICENSE-DejaVu.txt"
sed "s/@EXE@/$exe/g" packaging/HOW-TO-START.txt > "$stage/HOW-TO-START.txt"

if [ "$rid" = linux-x64 ]; then
    # The icon comes from the program just built, which can only run on this kind of machine.
    "$stage/$exe" --write-icon "$stage/quorvale.png"
    cp packaging/quorvale.desktop "$stage/quorvale.desktop"
fi

echo "== packing"
if [ "$rid" = win-x64 ]; then
    (cd dist/stage && python3 -c "import shutil; shutil.make_archive('../$name', 'zip', '.', '$name')")
    out="dist/$name.zip"
else
    tar -C dist/stage -czf "dist/$name.tar.gz" "$name"
    out="dist/$name.tar.gz"
fi
rm -rf dist/stage
echo "== $out ($(du -h "$out" | cut -f1))"
