#!/usr/bin/env bash
# Renders the app icon (icons/brunora-icon.svg) into the PNG sizes launchers ask for, the Windows .ico
# and the macOS .icns. The results are committed; run this again only after changing the icon art.
# Needs rsvg-convert (Debian: librsvg2-bin) and python3.
set -euo pipefail
cd "$(dirname "$0")/icons"
for size in 16 24 32 48 64 128 256 512 1024; do
  rsvg-convert -w "$size" -h "$size" brunora-icon.svg -o "brunora-$size.png"
done
python3 - <<'PY'
import struct

def png(size):
    with open(f"brunora-{size}.png", "rb") as f:
        return f.read()

# .ico with PNG entries (readable since Windows Vista); a width or height of 256 is written as 0.
sizes = [16, 24, 32, 48, 64, 128, 256]
images = [png(s) for s in sizes]
offset = 6 + 16 * len(sizes)
header = struct.pack("<HHH", 0, 1, len(sizes))
entries = b""
for s, data in zip(sizes, images):
    entries += struct.pack("<BBBBHHII", s % 256, s % 256, 0, 0, 1, 32, len(data), offset)
    offset += len(data)
with open("brunora.ico", "wb") as f:
    f.write(header + entries + b"".join(images))

# .icns: big-endian chunks of (type, length with header, PNG data).
types = {16: b"icp4", 32: b"icp5", 64: b"icp6", 128: b"ic07", 256: b"ic08", 512: b"ic09", 1024: b"ic10"}
body = b"".join(t + struct.pack(">I", 8 + len(png(s))) + png(s) for s, t in types.items())
with open("brunora.icns", "wb") as f:
    f.write(b"icns" + struct.pack(">I", 8 + len(body)) + body)
PY
rm -f brunora-1024.png
