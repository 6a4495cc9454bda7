#!/usr/bin/env bash
# Draws one spectrogram per group of cues into docs/spectrograms/ (sox joins each group with short gaps).
# Usage: tools/SoundGen/spectrograms.sh [AUDIO_DIR] [OUT_DIR]
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
audio="${1:-$root/assets/Audio}"
out="${2:-$root/docs/spectrograms}"
mkdir -p "$out"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
sox -n -r 44100 -c 1 -b 16 "$tmp/gap.wav" trim 0 0.15

draw() {
  local group="$1"; shift
  local files=()
  for name in "$@"; do files+=("$audio/$name.wav" "$tmp/gap.wav"); done
  sox "${files[@]}" "$tmp/$group.wav"
  local secs; secs="$(soxi -D "$tmp/$group.wav")"
  # about 120 pixels per second, within sox's limits
  local width; width="$(awk -v s="$secs" 'BEGIN { w = int(s * 120); if (w < 400) w = 400; if (w > 5000) w = 5000; print w }')"
  sox "$tmp/$group.wav" -n spectrogram -x "$width" -y 257 -z 90 -t "$group" -o "$out/$group.png"
}

seq_names() { local stem="$1" from="$2" to="$3"; for ((i = from; i <= to; i++)); do printf '%s%s\n' "$stem" "$i"; done; }
clips() { for i in "$@"; do printf 'clip_%02d\n' "$i"; done; }

draw impacts $(seq_names pool_hit_ 0 5) $(clips 4 12) $(seq_names pool_bosshit_ 0 3)
draw classic_bosses $(clips 46 47 48 49 50 51 52 53 54)
draw breaking $(seq_names pool_break_ 0 3) $(clips 3) $(seq_names pool_bossbreak_ 0 3)
draw explosions_glass $(seq_names pool_explosion_ 0 3) $(seq_names pool_glass_ 0 4)
draw pickups $(clips 0 1 27 38 28 29 30)
draw interface $(clips 7 6 10 33 2 11 17 19 40 41 24 22 14 39 44 5 8 13 21 31 37)
draw stings $(clips 9 15 16 18 20 23 25 26 32 43) $(seq_names star_ 0 4)
draw events $(clips 34 35 36 42 45)
draw music music_loop
echo "spectrograms in $out"
