#!/usr/bin/env python3
"""Checks the managed images of a self-contained build: each is IL-only or precompiled for the
build's own system and processor, never another's. For Windows it also checks that the program
is a GUI-subsystem x64 executable, so no console opens beside the game, with its icon and manifest.
Usage: check-images.py FOLDER windows-x64|macos-arm64|macos-x64 [PROGRAM.exe]"""
import struct
import sys
from pathlib import Path

GUI = 2
IL_ONLY = 0x14C
# A precompiled image's machine is the processor's, changed by a mark for the system it is for.
PROCESSORS = {"x64": 0x8664, "arm64": 0xAA64}
SYSTEMS = {"windows": 0, "linux": 0x7B79, "macos": 0x4644}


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


def main(folder, target, program=None):
    system, processor = target.split("-")
    own = PROCESSORS[processor] ^ SYSTEMS[system]
    root = Path(folder)
    problems = []
    if program is not None:
        exe = headers(root / program)
        if exe is None or exe[0] != PROCESSORS[processor] or exe[1] != GUI:
            problems.append(f"{program}: not a GUI-subsystem {processor} executable ({exe})")
        # The icon's pictures and the manifest are resources of the program itself.
        data = (root / program).read_bytes()
        if data.count(b"\x89PNG") < 4:
            problems.append(f"{program}: carries no icon")
        if b"PerMonitorV2" not in data:
            problems.append(f"{program}: carries no per-monitor DPI manifest")
    managed = precompiled = 0
    for path in sorted(root.rglob("*.dll")):
        found = headers(path)
        if found is None or not found[2]:
            continue
        managed += 1
        precompiled += found[0] == own
        if found[0] not in (IL_ONLY, own):
            problems.append(f"{path.name}: machine 0x{found[0]:X}, not IL-only nor {target}'s 0x{own:X}")
    if managed == 0:
        problems.append("no managed images found")
    for problem in problems:
        print(f"error: {target}: {problem}", file=sys.stderr)
    if not problems:
        gui = f"{program} is a GUI program with its icon and manifest; " if program else ""
        print(f"{target}: {gui}{managed} managed images, {precompiled} precompiled for it, the rest IL-only")
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main(*sys.argv[1:]))
