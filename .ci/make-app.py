#!/usr/bin/env python3
"""Makes the osx-arm64 build published into APP/Contents/MacOS a bundle that a Mac opens: its Info.plist, and its icon if one
is given (the playtest's `icon` verb writes it).

Usage: make-app.py APP [ICNS]. The version is the one the build's dependency file gives the game, and the least system is
the newest that any of its programs and libraries asks for.
"""
import json
import pathlib
import plistlib
import shutil
import sys

import macho

NAME = "Starwake"
IDENTIFIER = "games.starwake.desktop"


def least_system_of(folder):
    """The newest of the least systems that the programs and libraries in a folder ask for."""
    codes = (macho.arm64(path.read_bytes()) for path in folder.iterdir() if path.is_file())
    return max(code[1] for code in codes if code and code[1])


def version_of(folder):
    """The game's version, under which the dependency file lists the game itself."""
    deps = json.loads((folder / f"{NAME}.deps.json").read_text())
    return next(key.split("/", 1)[1] for libraries in deps["targets"].values() for key in libraries
                if key.split("/", 1)[0] == NAME)


def make(app, icon):
    programs = app / "Contents" / "MacOS"
    if not (programs / NAME).is_file():
        sys.exit(f"{programs / NAME} is missing: publish the osx-arm64 build into {programs} first.")
    version = version_of(programs)
    major, minor = least_system_of(programs)
    info = {
        "CFBundleInfoDictionaryVersion": "6.0",
        "CFBundlePackageType": "APPL",
        "CFBundleName": NAME,
        "CFBundleIdentifier": IDENTIFIER,
        "CFBundleVersion": version,
        "CFBundleShortVersionString": version,
        "CFBundleExecutable": NAME,
        "LSMinimumSystemVersion": f"{major}.{minor}",
    }
    if icon:
        resources = app / "Contents" / "Resources"
        resources.mkdir(exist_ok=True)
        shutil.copyfile(icon, resources / f"{NAME}.icns")
        info["CFBundleIconFile"] = NAME
    with open(app / "Contents" / "Info.plist", "wb") as file:
        plistlib.dump(info, file)
    print(f"{app.name}: {NAME} {version} for macOS {major}.{minor} and later{', with its icon' if icon else ''}.")


make(pathlib.Path(sys.argv[1]), pathlib.Path(sys.argv[2]) if len(sys.argv) > 2 else None)
