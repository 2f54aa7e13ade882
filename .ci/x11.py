"""Does to a window what a window manager would, on a display that has none.

  x11.py close WINDOW   asks the window to close, as its close button does
  x11.py unfocus        takes the keyboard focus away from every window
  x11.py find TITLE     prints the windows whose UTF-8 title is TITLE, which xdotool's search does not read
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

CLIENT_MESSAGE = 33
NO_WINDOW = 0
REVERT_TO_NONE = 0
CURRENT_TIME = 0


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


def title(window):
    kind, size, count, left = ctypes.c_ulong(), ctypes.c_int(), ctypes.c_ulong(), ctypes.c_ulong()
    data = ctypes.c_void_p()
    name = xlib.XInternAtom(display, b"_NET_WM_NAME", 0)
    text = xlib.XInternAtom(display, b"UTF8_STRING", 0)
    if xlib.XGetWindowProperty(display, window, name, 0, 1024, 0, text, ctypes.byref(kind), ctypes.byref(size),
                               ctypes.byref(count), ctypes.byref(left), ctypes.byref(data)) != 0 or not data:
        return None
    value = ctypes.string_at(data, count.value).decode("utf-8", "replace")
    xlib.XFree(data)
    return value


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
        if title(window) == sys.argv[2]:
            print(window)
elif sys.argv[1:] == ["unfocus"]:
    xlib.XSetInputFocus(display, NO_WINDOW, REVERT_TO_NONE, CURRENT_TIME)
else:
    sys.exit(__doc__)

xlib.XFlush(display)
xlib.XCloseDisplay(display)
