#!/usr/bin/env bash
# Publishes self-contained Release builds: the game for Linux, Windows and macOS, the server for Linux.
# Each lands in artifacts/publish/NAME/ and, packed, beside it as NAME.tar.gz (Linux, macOS) or NAME.zip (Windows).
#
#   tools/publish.sh               every target
#   tools/publish.sh game-linux-x64 server-linux-x64   only these
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$root/artifacts/publish"
all=(game-linux-x64 game-win-x64 game-osx-arm64 game-osx-x64 server-linux-x64)
targets=("${@:-${all[@]}}")

# The native libraries that each platform's game must carry: drawing, text shaping, window and sound.
natives() {
  case "$1" in
    linux-*) echo "libSkiaSharp.so libHarfBuzzSharp.so libSDL3.so" ;;
    win-*) echo "libSkiaSharp.dll libHarfBuzzSharp.dll SDL3.dll" ;;
    osx-*) echo "libSkiaSharp.dylib libHarfBuzzSharp.dylib libSDL3.dylib" ;;
  esac
}

check() {
  local dir="$1" rid="$2" kind="$3"
  if [[ "$kind" == game ]]; then
    for lib in $(natives "$rid"); do
      [[ -f "$dir/$lib" ]] || { echo "publish: $dir lacks $lib" >&2; exit 1; }
    done
    # Another platform's libraries in the folder would mean the wrong assets were picked.
    for other in linux-x64 win-x64 osx-x64; do
      [[ "${other%%-*}" == "${rid%%-*}" ]] && continue
      for lib in $(natives "$other"); do
        [[ ! -e "$dir/$lib" ]] || { echo "publish: $dir carries $lib, which is not for $rid" >&2; exit 1; }
      done
    done
  fi
  [[ -f "$dir/licences/README.txt" ]] || { echo "publish: $dir has no licences" >&2; exit 1; }
  [[ -d "$dir/content" ]] || { echo "publish: $dir has no content" >&2; exit 1; }
}

# The content is packed once, before any target needs it.
dotnet build "$root/content/builder" -c Release -m:3 -nologo -v:q

for target in "${targets[@]}"; do
  kind="${target%%-*}"
  rid="${target#*-}"
  case "$kind" in
    game) project="$root/app"; name="vornhalix-$rid" ;;
    server) project="$root/server"; name="vornhalix-server-$rid" ;;
    *) echo "publish: unknown target $target (known: ${all[*]})" >&2; exit 2 ;;
  esac
  dir="$out/$name"
  rm -rf "$dir" "$out/$name.tar.gz" "$out/$name.zip"
  echo "publish: $target"
  dotnet publish "$project" -c Release -r "$rid" --self-contained -m:3 -nologo -v:q \
    -p:PublishReadyToRun=true -p:DebugType=none -o "$dir"
  check "$dir" "$rid" "$kind"
  if [[ "$rid" == win-* ]]; then
    (cd "$out" && zip -qr "$name.zip" "$name")
  else
    tar -C "$out" -czf "$out/$name.tar.gz" "$name"
  fi
  echo "publish: $dir ($(du -sh "$dir" | cut -f1))"
done
