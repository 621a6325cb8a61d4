#!/usr/bin/env bash
# Remakes the lesson videos of each language asked for (both when none is): English into
# src/CatCards/StreamingAssets/Video/1.mp4 … 5.mp4 and Chinese into Video/zh/1.mp4 … 5.mp4. The app draws the slides
# and writes their words from the language's word table ("catcards lessons"), espeak-ng reads each slide's words to
# a file in the voice the app's spoken lines use, a soft tune is made by ffmpeg, and ffmpeg puts it together as
# H.264/AAC MP4 at 640 x 360. Only remaking needs ffmpeg and espeak-ng; the app ships the files.
set -euo pipefail
cd "$(dirname "$0")/.."
# shellcheck source=voice-tools.sh
source scripts/voice-tools.sh

languages=("$@")
[ ${#languages[@]} -eq 0 ] && languages=(en zh)
for lang in "${languages[@]}"; do
  voice_of "$lang" >/dev/null || { echo "usage: scripts/make-lessons.sh [en] [zh]" >&2; exit 2; }
done

need_tools
build_app
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# A gentle music-box tune: a repeating pentatonic line of soft plucked notes over a low hum.
notes=(0 4 7 9 12 9 7 4 2 4 7 4 0 2 4 2)
pitch="0"
for i in "${!notes[@]}"; do pitch="if(eq(mod(floor(t*2.5),${#notes[@]}),$i),${notes[$i]},$pitch)"; done
tune="0.05*sin(2*PI*t*523.25*pow(2,($pitch)/12))*exp(-4*mod(t,0.4))+0.018*sin(2*PI*130.81*t)"

duration() { ffprobe -v error -show_entries format=duration -of default=nw=1:nk=1 "$1"; }

for lang in "${languages[@]}"; do
  out=src/CatCards/StreamingAssets/Video
  # The big words need a font with the language's letters.
  font=$(fc-match -f '%{file}' 'DejaVu Sans:bold')
  if [ "$lang" = zh ]; then
    out=$out/zh
    font=$(fc-match -f '%{file}' 'sans-serif:lang=zh-cn:bold')
  fi
  mkdir -p "$out"
  catcards lessons --out "$work/$lang" --language "$lang"
  for n in 1 2 3 4 5; do
    dir="$work/$lang/$n"
    parts=()
    voices=()
    k=1
    while [ -f "$dir/$k.rgba" ]; do
      speak "$lang" "$dir/$k.say" "$dir/$k.wav"
      # Each slide stays for its words plus a breath; the first and the last a little longer.
      pad=1.0
      [ "$k" -eq 1 ] && pad=1.8
      [ -f "$dir/$((k + 1)).rgba" ] || pad=2.2
      seconds=$(awk -v d="$(duration "$dir/$k.wav")" -v p="$pad" 'BEGIN { printf "%.2f", d + p }')
      frames=$(awk -v s="$seconds" 'BEGIN { printf "%d", s * 25 }')
      ffmpeg -v error -y -f rawvideo -pix_fmt rgba -s 640x360 -i "$dir/$k.rgba" -filter_complex \
        "[0:v]loop=loop=-1:size=1,trim=end_frame=$frames,setpts=N/25/TB,scale=704:396,zoompan=z='1.0+0.04*on/$frames':x='(iw-iw/zoom)/2':y='(ih-ih/zoom)/2':d=1:s=640x360:fps=25,drawtext=fontfile=$font:textfile=$dir/$k.words:fontsize=56:fontcolor=0x5B3A29:borderw=6:bordercolor=white:x=(w-text_w)/2:y=34+4*sin(2*PI*t/2.5),format=yuv420p[v]" \
        -map "[v]" -frames:v "$frames" -c:v libx264 -preset slow -crf 28 -g 50 "$dir/$k.mp4"
      ffmpeg -v error -y -i "$dir/$k.wav" -af "apad,atrim=0:$seconds,aresample=44100" -ac 1 "$dir/$k.pad.wav"
      parts+=("file '$dir/$k.mp4'")
      voices+=("file '$dir/$k.pad.wav'")
      k=$((k + 1))
    done
    printf '%s\n' "${parts[@]}" > "$dir/video.txt"
    printf '%s\n' "${voices[@]}" > "$dir/voice.txt"
    ffmpeg -v error -y -f concat -safe 0 -i "$dir/video.txt" -c copy "$dir/video.mp4"
    ffmpeg -v error -y -f concat -safe 0 -i "$dir/voice.txt" -c copy "$dir/voice.wav"
    length=$(duration "$dir/voice.wav")
    ffmpeg -v error -y -i "$dir/video.mp4" -i "$dir/voice.wav" -f lavfi -i "aevalsrc=${tune//,/\\,}:s=44100:d=$length" -filter_complex \
      "[2:a]volume=0.8,afade=t=in:d=1,afade=t=out:st=$(awk -v l="$length" 'BEGIN { print l - 1.5 }'):d=1.5[m];[1:a][m]amix=inputs=2:duration=first:normalize=0[a]" \
      -map 0:v -map "[a]" -c:v copy -c:a aac -b:a 64k -ac 1 -movflags +faststart -shortest "$out/$n.mp4"
    echo "lesson $lang/$n: $(awk -v l="$length" 'BEGIN { printf "%.1f", l }') s, $(stat -c %s "$out/$n.mp4") bytes"
  done
done
