"""Reads what a Mach-O file says of its arm64 code: whether it is one, whether it carries a signature, and the least macOS
version it asks for."""
import struct

ARM64 = 0x0100000C
CODE_SIGNATURE = 0x1D
BUILD_VERSION = 0x32
VERSION_MIN_MACOSX = 0x24


def arm64(data):
    """(signed, least system as (major, minor) or None) of a Mach-O file's arm64 code, or None if it holds none."""
    offset = 0
    if len(data) >= 8 and struct.unpack_from(">I", data)[0] == 0xCAFEBABE:
        slices = [struct.unpack_from(">iiI", data, 8 + 20 * index) for index in range(struct.unpack_from(">I", data, 4)[0])]
        starts = [start for cpu, _, start in slices if cpu == ARM64]
        if not starts:
            return None
        offset = starts[0]
    if len(data) < offset + 32 or struct.unpack_from("<Ii", data, offset) != (0xFEEDFACF, ARM64):
        return None
    signed, least = False, None
    at = offset + 32
    for _ in range(struct.unpack_from("<I", data, offset + 16)[0]):
        command, size = struct.unpack_from("<II", data, at)
        if command == CODE_SIGNATURE:
            signed = True
        elif command in (BUILD_VERSION, VERSION_MIN_MACOSX):
            version = struct.unpack_from("<I", data, at + (12 if command == BUILD_VERSION else 8))[0]
            least = (version >> 16, (version >> 8) & 0xFF)
        at += size
    return signed, least
