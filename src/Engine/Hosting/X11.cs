using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// The few Xlib and XInput 2 calls the window host makes on a connection of its own, beside the one the window
/// library keeps: checking a display before the window opens, watching the pointer's buttons, and hearing of errors.
/// </summary>
internal static unsafe partial class X11
{
    public const string Library = "libX11.so.6";
    public const string InputLibrary = "libXi.so.6";

    /// <summary>The event type of extension events, whose data is read through <see cref="XGetEventData"/>.</summary>
    public const int GenericEvent = 35;

    public const int XIAllMasterDevices = 1;
    public const int XIRawButtonPress = 15;
    public const int XIRawButtonRelease = 16;

    /// <summary>Bytes of an XEvent: the union is 24 longs.</summary>
    public const int EventSize = 24 * sizeof(long);

    // Offsets in XGenericEventCookie on 64-bit Linux: int type; ulong serial; int send_event; Display* display;
    // int extension; int evtype; uint cookie; void* data.
    public const int CookieExtension = 32;
    public const int CookieEventType = 36;
    public const int CookieData = 48;

    // Offset in XIRawEvent of "detail", the button number: after the cookie's header and Time time, int deviceid, int sourceid.
    public const int RawDetail = 56;

    /// <summary>Xlib's error codes for a window or a drawable that does not exist (any more).</summary>
    public const byte BadWindow = 3;
    public const byte BadDrawable = 9;

    /// <summary>XErrorEvent on 64-bit Linux.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(Library)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    public static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    public static partial int XPending(nint display);

    [LibraryImport(Library)]
    public static partial int XNextEvent(nint display, byte* eventReturn);

    [LibraryImport(Library)]
    public static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(Library)]
    public static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(Library)]
    public static partial int XFlush(nint display);

    /// <summary>The event sent to a window's structure watchers when it is destroyed, and the mask that asks for it.</summary>
    public const int DestroyNotify = 17;
    public const long StructureNotifyMask = 1L << 17;

    /// <summary>The atom type of a property of 32-bit numbers.</summary>
    public const nint XaCardinal = 6;

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    public static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint* children, out uint count);

    [LibraryImport(Library)]
    public static partial int XGetWindowProperty(
        nint display, nint window, nint property, nint offset, nint length, int delete, nint type,
        out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* data);

    [LibraryImport(Library)]
    public static partial int XFree(void* data);

    [LibraryImport(Library)]
    public static partial int XSelectInput(nint display, nint window, nint mask);

    [LibraryImport(Library)]
    public static partial int XSync(nint display, int discard);

    [LibraryImport(Library)]
    public static partial int XCheckTypedWindowEvent(nint display, nint window, int type, byte* eventReturn);

    /// <summary>Sets the process's one handler of X protocol errors (every connection's); returns the one it replaces.</summary>
    [LibraryImport(Library)]
    public static partial nint XSetErrorHandler(delegate* unmanaged<nint, XErrorEvent*, int> handler);

    [LibraryImport(InputLibrary)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(InputLibrary)]
    public static partial int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);

    /// <summary>
    /// True when the library loads; an absent one is told apart from a failing call. It stays loaded: the window
    /// library loads the same ones, and an OpenGL driver unloaded and loaded again under a running process crashes it.
    /// </summary>
    public static bool CanLoad(string library) => NativeLibrary.TryLoad(library, out _);
}
