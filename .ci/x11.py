"""Does to a window what a window manager would, on a display that has none.

  x11.py close WINDOW   asks the window to close, as its close button does
  x11.py unfocus        takes the keyboard focus away from every window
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

if sys.argv[1:2] == ["close"] and len(sys.argv) == 3:
    event = Event()
    event.client.type = CLIENT_MESSAGE
    event.client.window = int(sys.argv[2], 0)
    event.client.message_type = xlib.XInternAtom(display, b"WM_PROTOCOLS", 0)
    event.client.format = 32
    event.client.data[0] = xlib.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
    event.client.data[1] = CURRENT_TIME
    xlib.XSendEvent(display, event.client.window, 0, 0, ctypes.byref(event))
elif sys.argv[1:] == ["unfocus"]:
    xlib.XSetInputFocus(display, NO_WINDOW, REVERT_TO_NONE, CURRENT_TIME)
else:
    sys.exit(__doc__)

xlib.XFlush(display)
xlib.XCloseDisplay(display)
