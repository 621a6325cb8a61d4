# Sourced by make-voice.sh and make-lessons.sh: the tools they render with, the app they ask for the words, and the
# voice of each language. Only rendering needs ffmpeg and espeak-ng; the app ships what they make.

# Installs whichever of ffmpeg, espeak-ng and fontconfig is missing.
need_tools() {
  local need=()
  command -v ffmpeg >/dev/null || need+=(ffmpeg)
  command -v espeak-ng >/dev/null || need+=(espeak-ng)
  command -v fc-match >/dev/null || need+=(fontconfig)
  [ ${#need[@]} -eq 0 ] && return
  local sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq "${need[@]}" >/dev/null
}

# The app, built, for its verbs that write the lessons' slides and list the spoken lines.
build_app() {
  local log
  log=$(dotnet build src/CatCards.App -c Release -nologo -v quiet 2>&1) || { echo "$log" >&2; return 1; }
}
catcards() { dotnet src/CatCards.App/bin/Release/net10.0/catcards.dll "$@"; }

# espeak-ng's voice for a language ("en", "zh"): a female voice, a little slow and a little high, for children.
voice_of() {
  case "$1" in
    en) echo "-v en-us+f3 -s 135 -p 60" ;;
    zh) echo "-v cmn+f3 -s 150 -p 60" ;;
    *) echo "no voice for language '$1'" >&2; return 1 ;;
  esac
}

# speak LANGUAGE TEXT_FILE WAV_FILE: reads the text file aloud into a WAV file.
speak() {
  # shellcheck disable=SC2046 # the voice's options are words of their own
  espeak-ng $(voice_of "$1") -w "$3" -f "$2"
}
