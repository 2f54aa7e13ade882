#!/usr/bin/env python3
"""Checks that a published build holds the game, its art, its licences and the native libraries its system needs, each
built for that system's processor.

Usage: check-build.py RID FOLDER, where RID is linux-x64, win-x64 or osx-arm64.
"""
import pathlib
import struct
import sys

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

MACHO_ARM64 = 0x0100000C
MACHO_CODE_SIGNATURE = 0x1D


def kinds(data):
    """The systems and processors a binary is built for, and whether a Mach-O one carries a signature."""
    if data[:4] == b"\x7fELF":
        return {"elf-x64"} if struct.unpack_from("<H", data, 18)[0] == 0x3E else {"elf-other"}
    if data[:2] == b"MZ":
        header = struct.unpack_from("<I", data, 0x3C)[0]
        machine = struct.unpack_from("<H", data, header + 4)[0]
        return {"pe-x64"} if data[header:header + 4] == b"PE\0\0" and machine == 0x8664 else {"pe-other"}
    if struct.unpack_from("<I", data)[0] == 0xFEEDFACF:
        cpu, _, _, commands = struct.unpack_from("<iiII", data, 4)
        found = {"macho-arm64" if cpu == MACHO_ARM64 else "macho-other"}
        offset = 32
        for _ in range(commands):
            command, size = struct.unpack_from("<II", data, offset)
            if command == MACHO_CODE_SIGNATURE:
                found.add("signed")
            offset += size
        return found
    if struct.unpack_from(">I", data)[0] == 0xCAFEBABE:
        count = struct.unpack_from(">I", data, 4)[0]
        cpus = {struct.unpack_from(">i", data, 8 + 20 * index)[0] for index in range(count)}
        return {"macho-arm64"} if MACHO_ARM64 in cpus else {"macho-other"}
    return set()


def check(rid, folder):
    kind, natives = SYSTEMS[rid]
    faults = [f"{name} is missing" for name in GAME + natives if not (folder / name).is_file()]
    faults += [f"licences/{name} is missing" for name in LICENCES if not (folder / "licences" / name).is_file()]
    for name in natives:
        path = folder / name
        if path.is_file():
            found = kinds(path.read_bytes())
            if kind not in found:
                faults.append(f"{name} is not built for {rid}")
            if kind == "macho-arm64" and name == "Starwake" and "signed" not in found:
                faults.append(f"{name} carries no signature, which the system asks of a program on its processor")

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
    print(f"{rid}: the game, its art, its licences and its system's native libraries are there ({size:.0f} MB).")


main()
