#!/usr/bin/env bash
# Pictures every scene at its opening, in the middle of play and finished, at 16:9, 4:3 and 21:9, and
# montages them into contact sheets for looking at the art.
#   tools/contact-sheet.sh [OUT_DIR]        (default: artifacts/contact-sheet)
# The game plays the whole breakfast, the omelette and the muffins by itself under Xvfb (all nine runs at once);
# every scene's three pictures land in OUT_DIR/<aspect>/, the sheets in OUT_DIR/sheet-<aspect>-<page>.png.
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-artifacts/contact-sheet}")
montage=/usr/bin/montage  # a convert/montage early on the PATH may be a stand-in
[ -x "$montage" ] || { echo "contact-sheet: ImageMagick's $montage is needed" >&2; exit 2; }
rows_per_sheet=6
font=$(realpath src/Brunora.Game/Assets/Fonts/Comfortaa-Bold.ttf)  # the labels in the game's own face

dotnet build src/Brunora.Desktop -v quiet -nologo | grep -E " error |rror\(s\)" || true

play() { # aspect size run
  local aspect=$1 size=$2 run=$3
  local dir="$out/$aspect" data; data=$(mktemp -d)
  # Unpaced: frames come as fast as the machine draws them (still 1/60 s of game time each, and each
  # waits for its art), so a run takes as long as its drawing, not as long as a child's play.
  xvfb-run -a -s "-screen 0 2600x1200x24" dotnet run --no-build --project src/Brunora.Desktop -- \
    --autoplay "$run" --frames 200000 --unpaced --windowed "$size" --mute --data-dir "$data" --capture "$dir/$run" \
    >"$dir/$run.log" 2>&1 || echo "contact-sheet: the $run run at $aspect failed, see $dir/$run.log" >&2
  rm -rf "$data"
}

rm -rf "$out"
# 21:9 is pictured at 1706×720, the aspect of 2560×1080 (the canvas is laid out by aspect, so the scenes
# are the same) at a third of its pixels: software GL at 2560×1080 takes twice as long as the other two.
declare -A sizes=([16x9]=1280x720 [4x3]=1024x768 [21x9]=1706x720)
for aspect in "${!sizes[@]}"; do
  mkdir -p "$out/$aspect"
  for run in breakfast omelette muffins; do
    play "$aspect" "${sizes[$aspect]}" "$run" &
  done
done
wait

# One row per scene: its first visit, and the breakfast table once more at the end with every dish on it.
for aspect in "${!sizes[@]}"; do
  dir="$out/$aspect"
  rows=()
  declare -A seen=()
  for open in $(ls "$dir"/breakfast/*-open.png "$dir"/omelette/*-open.png "$dir"/muffins/*-open.png 2>/dev/null); do
    scene=$(basename "$open" | sed -E 's/^[0-9]+-(.*)-open\.png$/\1/')
    [ -n "${seen[$scene]:-}" ] && continue
    seen[$scene]=1
    rows+=("${open%-open.png}")
  done
  last_hub=$(ls "$dir"/breakfast/*-SelectionScene-open.png 2>/dev/null | tail -1)
  [ -n "$last_hub" ] && rows+=("${last_hub%-open.png}")
  unset seen

  page=1
  for ((i = 0; i < ${#rows[@]}; i += rows_per_sheet)); do
    args=()
    for row in "${rows[@]:i:rows_per_sheet}"; do
      name=$(basename "$row")
      for role in open mid done; do
        if [ -f "$row-$role.png" ]; then args+=(-label "$name $role" "$row-$role.png"); else args+=(-label "$name $role (none)" null:); fi
      done
    done
    "$montage" "${args[@]}" -font "$font" -tile 3x -geometry 560x+6+6 -pointsize 16 -background '#f4efe6' "$out/sheet-$aspect-$page.png"
    page=$((page + 1))
  done
done
ls "$out"/sheet-*.png
