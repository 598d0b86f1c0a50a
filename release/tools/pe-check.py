#!/usr/bin/env python3
"""Checks a Windows build: the program is a GUI-subsystem x64 executable, and every managed image
is IL-only or precompiled for Windows x64 (machine 0x8664), never for another system."""
import struct
import sys
from pathlib import Path

GUI = 2
AMD64 = 0x8664


def headers(path):
    data = path.read_bytes()
    if data[:2] != b"MZ":
        return None
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    if data[pe:pe + 4] != b"PE\0\0":
        return None
    machine = struct.unpack_from("<H", data, pe + 4)[0]
    optional = pe + 24
    magic = struct.unpack_from("<H", data, optional)[0]
    subsystem = struct.unpack_from("<H", data, optional + 68)[0]
    directories = optional + (112 if magic == 0x20B else 96)
    clr_rva = struct.unpack_from("<I", data, directories + 14 * 8)[0]
    return machine, subsystem, clr_rva != 0


def main(folder, program):
    root = Path(folder)
    problems = []
    exe = headers(root / program)
    if exe is None or exe[0] != AMD64 or exe[1] != GUI:
        problems.append(f"{program}: not a GUI-subsystem x64 executable ({exe})")
    managed = precompiled = 0
    for path in sorted(root.rglob("*.dll")):
        found = headers(path)
        if found is None or not found[2]:
            continue
        managed += 1
        precompiled += found[0] == AMD64
        # An IL-only image says 0x14C (any processor); a precompiled one names its system and processor.
        if found[0] not in (0x14C, AMD64):
            problems.append(f"{path.name}: machine 0x{found[0]:X}, not Windows x64")
    if managed == 0:
        problems.append("no managed images found")
    for problem in problems:
        print("error: " + problem, file=sys.stderr)
    if not problems:
        print(f"windows build: {program} is a GUI program; {managed} managed images, {precompiled} precompiled for Windows x64, the rest IL-only")
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], sys.argv[2]))
