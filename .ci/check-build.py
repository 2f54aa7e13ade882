#!/usr/bin/env python3
"""Checks that a published build holds the game, its art, its licences and the native libraries its system needs, each
built for that system's processor, and no debugging files. The macOS build is checked as the bundle that make-app.py makes
of it: its Info.plist, its icon, and a signature on every program and library.

Usage: check-build.py RID FOLDER, where RID is linux-x64, win-x64 or osx-arm64, and FOLDER is Starwake.app for osx-arm64.
"""
import pathlib
import plistlib
import re
import struct
import sys

import macho

GAME = ["Starwake.dll", "Starwake.Art.dll", "Starwake.Engine.dll", "Starwake.Framework.dll", "Starwake.Game.dll",
        "Starwake.Content.dll", "Starwake.runtimeconfig.json", "Starwake.deps.json", "MonoGame.Framework.dll",
        "SkiaSharp.dll", "Svg.Skia.dll", "THIRD-PARTY-NOTICES.md"]
LICENCES = ["SkiaSharp.txt", "Skia.txt", "OpenAL.txt", "SDL.txt", "NVorbis.txt", "Roboto.txt"]

# What each system needs beside the managed code: the starter, the runtime, the window and sound, and the drawing of the art.
SYSTEMS = {
    "linux-x64": ("elf-x64", ["Starwake", "libhostfxr.so", "libcoreclr.so", "libclrjit.so", "libSystem.Native.so",
                              "libSDL2-2.0.so.0", "libopenal.so", "libSkiaSharp.so", "libHarfBuzzSharp.so"]),
    "win-x64": ("pe-x64", ["Starwake.exe", "hostfxr.dll", "coreclr.dll", "clrjit.dll", "SDL2.dll", "openal.dll",
                           "libSkiaSharp.dll", "libHarfBuzzSharp.dll"]),
    "osx-arm64": ("macho-arm64", ["Starwake", "libhostfxr.dylib", "libcoreclr.dylib", "libclrjit.dylib",
                                  "libSystem.Native.dylib", "libSDL2-2.0.0.dylib", "libopenal.dylib", "libSkiaSharp.dylib",
                                  "libHarfBuzzSharp.dylib"]),
}

# The game's rules and the engine are left to the runtime, which compiles them faster code; the rest comes compiled ahead.
COMPILED_AT_CALLS = ["Starwake.Game.dll", "Starwake.Engine.dll"]
COMPILED_AHEAD = ["Starwake.dll", "Starwake.Art.dll", "Starwake.Content.dll", "Starwake.Framework.dll", "MonoGame.Framework.dll"]

# Symbols, ours or the libraries', and the runtime's debugger interfaces and crash dumper: a player's game needs none.
DEBUGGING = re.compile(r"\.(pdb|dbg|debug|dwarf|r2rmap|dSYM)$|^(lib)?mscord(accore|bi)|^createdump(\.exe)?$|"
                       r"^Microsoft\.DiaSymReader\.", re.IGNORECASE)

# What a bundle's Info.plist must say, and what the system reads it for.
BUNDLE_KEYS = ["CFBundleName", "CFBundleIdentifier", "CFBundleVersion", "CFBundleExecutable", "LSMinimumSystemVersion"]


def kinds(data):
    """The systems and processors a binary is built for, and whether a Mach-O one carries a signature."""
    if data[:4] == b"\x7fELF":
        return {"elf-x64"} if struct.unpack_from("<H", data, 18)[0] == 0x3E else {"elf-other"}
    if data[:2] == b"MZ":
        header = struct.unpack_from("<I", data, 0x3C)[0]
        machine = struct.unpack_from("<H", data, header + 4)[0]
        return {"pe-x64"} if data[header:header + 4] == b"PE\0\0" and machine == 0x8664 else {"pe-other"}
    if (code := macho.arm64(data)) is not None:
        return {"macho-arm64", "signed"} if code[0] else {"macho-arm64"}
    if len(data) >= 4 and (struct.unpack_from("<I", data)[0] == 0xFEEDFACF or struct.unpack_from(">I", data)[0] == 0xCAFEBABE):
        return {"macho-other"}
    return set()


# The system a Windows program is for: a window of its own, which opens no console beside it.
WINDOWED = 2


def pe_subsystem(data):
    """The system a Windows program asks for, read from its optional header, which is laid out alike in both sizes."""
    header = struct.unpack_from("<I", data, 0x3C)[0]
    return struct.unpack_from("<H", data, header + 24 + 68)[0]


def compiled_ahead(data):
    """Whether a managed assembly carries code compiled ahead of time: its runtime header points to a native header."""
    header = struct.unpack_from("<I", data, 0x3C)[0]
    magic = struct.unpack_from("<H", data, header + 24)[0]
    directories = header + 24 + (96 if magic == 0x10B else 112)
    rva = struct.unpack_from("<I", data, directories + 14 * 8)[0]
    sections = header + 24 + struct.unpack_from("<H", data, header + 20)[0]
    for at in range(sections, sections + 40 * struct.unpack_from("<H", data, header + 6)[0], 40):
        size, start, _, raw = struct.unpack_from("<IIII", data, at + 8)
        if start <= rva < start + max(size, 1):
            return struct.unpack_from("<I", data, rva - start + raw + 64)[0] != 0
    return False


# The side in pixels of the picture that each code of an icon file stands for.
ICON_SIDES = {"icp4": 16, "icp5": 32, "icp6": 64, "ic07": 128, "ic08": 256, "ic09": 512, "ic10": 1024, "ic11": 32,
              "ic12": 64, "ic13": 256, "ic14": 512}


def check_icon(path):
    """Faults of a Mac's icon file: its code and length, then pictures that are each a PNG of its code's size."""
    data = path.read_bytes()
    if data[:4] != b"icns" or len(data) < 8 or struct.unpack_from(">I", data, 4)[0] != len(data):
        return [f"{path.name} is not an icon file"]
    at, codes = 8, []
    while at < len(data):
        code = data[at:at + 4].decode("latin-1")
        length = struct.unpack_from(">I", data, at + 4)[0] if at + 8 <= len(data) else 0
        png = data[at + 8:at + length]
        if length <= 24 or at + length > len(data) or png[:8] != b"\x89PNG\r\n\x1a\n":
            return [f"{path.name} has a broken picture at byte {at}"]
        if struct.unpack_from(">II", png, 16) != (ICON_SIDES.get(code, 0),) * 2:
            return [f"{path.name}'s {code} picture is not of the size its code stands for"]
        at, codes = at + length, codes + [code]
    return [] if "ic10" in codes else [f"{path.name} holds no picture of 1024 pixels"]


def check_bundle(app):
    """Faults of the bundle's layout, and the folder that holds its program."""
    contents = app / "Contents"
    faults = [f"{app.name}/{path.name} lies outside Contents" for path in app.iterdir() if path.name != "Contents"]
    if app.suffix != ".app":
        faults.append(f"{app.name} is not named as a bundle")
    plist = contents / "Info.plist"
    info = plistlib.loads(plist.read_bytes()) if plist.is_file() else {}
    faults += [] if plist.is_file() else ["Contents/Info.plist is missing"]
    faults += [f"Info.plist gives no {key}" for key in BUNDLE_KEYS if not isinstance(info.get(key), str) or not info[key]]
    if plist.is_file() and info.get("CFBundlePackageType") != "APPL":
        faults.append("Info.plist does not call the bundle an application")
    program = contents / "MacOS" / info.get("CFBundleExecutable", "Starwake")
    if not program.is_file() or not program.stat().st_mode & 0o111:
        faults.append(f"Contents/MacOS/{program.name}, the bundle's program, is missing or cannot be run")
    if icon := info.get("CFBundleIconFile"):
        path = contents / "Resources" / (icon if icon.endswith(".icns") else f"{icon}.icns")
        faults += check_icon(path) if path.is_file() else [f"Contents/Resources/{path.name}, the bundle's icon, is missing"]
    elif plist.is_file():
        faults.append("Info.plist names no icon")

    # Apple's processors run no code without a signature, and a system older than any part asks for would not start it.
    least = tuple(int(part) for part in info.get("LSMinimumSystemVersion", "0").split(".")[:2]) if plist.is_file() else None
    for path in sorted((contents / "MacOS").glob("*")):
        if path.is_file() and (code := macho.arm64(path.read_bytes())) is not None:
            faults += [] if code[0] else [f"{path.name} carries no signature"]
            if least and code[1] and code[1] > least:
                faults.append(f"{path.name} asks for macOS {code[1][0]}.{code[1][1]}, newer than the bundle's least system")
    return faults, contents / "MacOS"


def check(rid, folder):
    faults = [f"{path.relative_to(folder).as_posix()} is for debugging only" for path in sorted(folder.rglob("*"))
              if DEBUGGING.search(path.name)]
    if rid == "osx-arm64":
        bundle_faults, folder = check_bundle(folder)
        faults += bundle_faults
    kind, natives = SYSTEMS[rid]
    faults += [f"{name} is missing" for name in GAME + natives if not (folder / name).is_file()]
    faults += [f"licences/{name} is missing" for name in LICENCES if not (folder / "licences" / name).is_file()]
    for name in natives:
        path = folder / name
        if path.is_file() and kind not in kinds(path.read_bytes()):
            faults.append(f"{name} is not built for {rid}")

    program = folder / "Starwake.exe"
    if rid == "win-x64" and program.is_file() and (subsystem := pe_subsystem(program.read_bytes())) != WINDOWED:
        faults.append(f"Starwake.exe is not a windowed program (its subsystem is {subsystem}, and a console would open beside it)")

    for name in COMPILED_AT_CALLS + COMPILED_AHEAD:
        path = folder / name
        if path.is_file() and compiled_ahead(path.read_bytes()) != (name in COMPILED_AHEAD):
            faults.append(f"{name} is {'not ' if name in COMPILED_AHEAD else ''}compiled ahead of time")

    art = folder / "Starwake.Art.dll"
    if art.is_file():
        data = art.read_bytes()
        root = pathlib.Path(__file__).resolve().parent.parent / "assets" / "art"
        pictures = sorted(path.relative_to(root).with_suffix("").as_posix() for path in root.rglob("*.svg"))
        missing = [name for name in pictures if f"art/{name}".encode() + b"\0" not in data]
        faults += [f"the art lacks {len(missing)} of its {len(pictures)} pictures, such as {missing[0]}"] if missing else []
        faults += [f"the art lacks the typeface's {face}" for face in ("heading", "body", "bold")
                   if f"fonts/{face}".encode() + b"\0" not in data]
    return faults


def main():
    rid, folder = sys.argv[1], pathlib.Path(sys.argv[2])
    faults = check(rid, folder)
    for fault in faults:
        print(f"{rid}: {fault}", file=sys.stderr)
    if faults:
        sys.exit(1)
    size = sum(path.stat().st_size for path in folder.rglob("*") if path.is_file()) / 2**20
    shape = {"osx-arm64": "a bundle with its icon, each of its programs and libraries signed, ",
             "win-x64": "a windowed program, "}.get(rid, "")
    print(f"{rid}: {shape}the game, its art, its licences and its system's native libraries are there, and no debugging "
          f"files ({size:.0f} MB).")


main()
