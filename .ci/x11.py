"""Does to a window what a window manager would, on a display that has none.

  x11.py close WINDOW   asks the window to close, as its close button does
  x11.py unfocus        takes the keyboard focus away from every window
  x11.py find TITLE     prints the shown windows whose UTF-8 title is TITLE, which xdotool's search does not read
  x11.py type WINDOW    prints the kind of window it asks to be taken for (_NET_WM_WINDOW_TYPE), such as dialog or
                        normal, or none
"""

import ctypes
import sys

xlib = ctypes.cdll.LoadLibrary("libX11.so.6")
xlib.XOpenDisplay.restype = ctypes.c_void_p
xlib.XOpenDisplay.argtypes = [ctypes.c_char_p]
xlib.XInternAtom.restype = ctypes.c_ulong
xlib.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
xlib.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
xlib.XSetInputFocus.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_ulong]
xlib.XFlush.argtypes = [ctypes.c_void_p]
xlib.XCloseDisplay.argtypes = [ctypes.c_void_p]
xlib.XDefaultRootWindow.restype = ctypes.c_ulong
xlib.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
xlib.XQueryTree.argtypes = [
    ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_ulong),
    ctypes.POINTER(ctypes.POINTER(ctypes.c_ulong)), ctypes.POINTER(ctypes.c_uint)]
xlib.XGetWindowProperty.argtypes = [
    ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_long, ctypes.c_long, ctypes.c_int, ctypes.c_ulong,
    ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_int), ctypes.POINTER(ctypes.c_ulong),
    ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_void_p)]
xlib.XFree.argtypes = [ctypes.c_void_p]
xlib.XGetAtomName.restype = ctypes.c_void_p
xlib.XGetAtomName.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
xlib.XGetWindowAttributes.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_void_p]

CLIENT_MESSAGE = 33
NO_WINDOW = 0
REVERT_TO_NONE = 0
CURRENT_TIME = 0
ATOM = 4
IS_VIEWABLE = 2


class ClientMessage(ctypes.Structure):
    _fields_ = [
        ("type", ctypes.c_int),
        ("serial", ctypes.c_ulong),
        ("send_event", ctypes.c_int),
        ("display", ctypes.c_void_p),
        ("window", ctypes.c_ulong),
        ("message_type", ctypes.c_ulong),
        ("format", ctypes.c_int),
        ("data", ctypes.c_long * 5),
    ]


class Event(ctypes.Union):
    _fields_ = [("client", ClientMessage), ("size", ctypes.c_long * 24)]


class WindowAttributes(ctypes.Structure):
    _fields_ = [
        ("x", ctypes.c_int), ("y", ctypes.c_int), ("width", ctypes.c_int), ("height", ctypes.c_int),
        ("border_width", ctypes.c_int), ("depth", ctypes.c_int), ("visual", ctypes.c_void_p), ("root", ctypes.c_ulong),
        ("class", ctypes.c_int), ("bit_gravity", ctypes.c_int), ("win_gravity", ctypes.c_int),
        ("backing_store", ctypes.c_int), ("backing_planes", ctypes.c_ulong), ("backing_pixel", ctypes.c_ulong),
        ("save_under", ctypes.c_int), ("colormap", ctypes.c_ulong), ("map_installed", ctypes.c_int),
        ("map_state", ctypes.c_int), ("all_event_masks", ctypes.c_long), ("your_event_mask", ctypes.c_long),
        ("do_not_propagate_mask", ctypes.c_long), ("override_redirect", ctypes.c_int), ("screen", ctypes.c_void_p),
    ]


display = xlib.XOpenDisplay(None)
if not display:
    sys.exit("No display.")


def children(window):
    root, parent, count = ctypes.c_ulong(), ctypes.c_ulong(), ctypes.c_uint()
    found = ctypes.POINTER(ctypes.c_ulong)()
    if not xlib.XQueryTree(display, window, ctypes.byref(root), ctypes.byref(parent), ctypes.byref(found), ctypes.byref(count)):
        return []
    listed = [found[index] for index in range(count.value)]
    if found:
        xlib.XFree(found)
    return listed


def property_of(window, name, kind, width):
    """The property's bytes, of items WIDTH bytes long in memory, or None when the window has no such property."""
    found, size, count, left = ctypes.c_ulong(), ctypes.c_int(), ctypes.c_ulong(), ctypes.c_ulong()
    data = ctypes.c_void_p()
    if xlib.XGetWindowProperty(display, window, xlib.XInternAtom(display, name, 0), 0, 1024, 0, kind, ctypes.byref(found),
                               ctypes.byref(size), ctypes.byref(count), ctypes.byref(left), ctypes.byref(data)) != 0 or not data:
        return None
    value = ctypes.string_at(data, count.value * width)
    xlib.XFree(data)
    return value


def title(window):
    value = property_of(window, b"_NET_WM_NAME", xlib.XInternAtom(display, b"UTF8_STRING", 0), 1)
    return None if value is None else value.decode("utf-8", "replace")


def window_type(window):
    # A property of 32-bit items comes as longs.
    value = property_of(window, b"_NET_WM_WINDOW_TYPE", ATOM, ctypes.sizeof(ctypes.c_ulong))
    if not value:
        return "none"
    named = xlib.XGetAtomName(display, ctypes.c_ulong.from_buffer_copy(value).value)
    name = ctypes.string_at(named).decode()
    xlib.XFree(named)
    return name.removeprefix("_NET_WM_WINDOW_TYPE_").lower()


def shown(window):
    # A window is named and given its properties before it is shown: one not yet shown may lack some.
    attributes = WindowAttributes()
    return xlib.XGetWindowAttributes(display, window, ctypes.byref(attributes)) != 0 and attributes.map_state == IS_VIEWABLE


def every_window(window):
    for child in children(window):
        yield child
        yield from every_window(child)


if sys.argv[1:2] == ["close"] and len(sys.argv) == 3:
    event = Event()
    event.client.type = CLIENT_MESSAGE
    event.client.window = int(sys.argv[2], 0)
    event.client.message_type = xlib.XInternAtom(display, b"WM_PROTOCOLS", 0)
    event.client.format = 32
    event.client.data[0] = xlib.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
    event.client.data[1] = CURRENT_TIME
    xlib.XSendEvent(display, event.client.window, 0, 0, ctypes.byref(event))
elif sys.argv[1:2] == ["find"] and len(sys.argv) == 3:
    for window in every_window(xlib.XDefaultRootWindow(display)):
        if title(window) == sys.argv[2] and shown(window):
            print(window)
elif sys.argv[1:2] == ["type"] and len(sys.argv) == 3:
    print(window_type(int(sys.argv[2], 0)))
elif sys.argv[1:] == ["unfocus"]:
    xlib.XSetInputFocus(display, NO_WINDOW, REVERT_TO_NONE, CURRENT_TIME)
else:
    sys.exit(__doc__)

xlib.XFlush(display)
xlib.XCloseDisplay(display)
