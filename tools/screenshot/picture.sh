# Helpers for pictures of the virtual display, sourced by the screenshot tool and the window check.
# ImageMagick does the work when it is there; else a converter of our own (python3) does.

_picture_dir=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)

has_imagemagick() {
  convert -version 2>/dev/null | grep -q ImageMagick
}

# xwd_to_png IN.xwd OUT.png
xwd_to_png() {
  if has_imagemagick; then
    convert "$1" "$2"
  else
    python3 "$_picture_dir/xwd2png.py" "$1" "$2" >/dev/null
  fi
}

# colour_count IN.xwd: the number of distinct colours in a dump.
colour_count() {
  if has_imagemagick; then
    convert "$1" -format '%k' info:
  else
    python3 "$_picture_dir/xwd2png.py" "$1" /dev/null | cut -d' ' -f2
  fi
}

# commonest_colours IN.xwd [N]: the N commonest colours with their share of the picture, when ImageMagick is there.
commonest_colours() {
  has_imagemagick || return 0
  local total
  total=$(convert "$1" -format '%[fx:w*h]' info:)
  # awk reads to the end, where head would close the pipe early and fail it under pipefail.
  convert "$1" -format '%c' histogram:info:- | sort -rn | awk -v n="${2:-3}" 'NR <= n' |
    awk -v total="$total" '{ count = $1 + 0; hex = ""; for (i = 1; i <= NF; i++) if ($i ~ /^#/) hex = $i; printf "%s %.1f%%\n", hex, 100 * count / total }'
}
