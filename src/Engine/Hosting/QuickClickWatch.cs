namespace Engine.Hosting;

/// <summary>
/// Reads the raw press and release events of the primary pointer button from the X server on a connection of our own
/// (XInput 2 raw events, which any number of clients may watch beside the window's own), for
/// <see cref="QuickClickDetector"/>. It owns the connection it is given and closes it when disposed, after the
/// window; without XInput 2 (or without a connection) it reads nothing.
/// </summary>
internal sealed unsafe class QuickClickWatch : IDisposable
{
    private const int PrimaryButton = 1;

    private readonly nint connection;
    private readonly int inputOpcode;
    private readonly bool watching;
    private bool disposed;

    public QuickClickWatch(nint connection)
    {
        this.connection = connection;
        watching = connection != 0 && X11.CanLoad(X11.InputLibrary) && Select(connection, out inputOpcode);
    }

    private static bool Select(nint connection, out int opcode)
    {
        int major = 2, minor = 2;
        if (X11.XQueryExtension(connection, "XInputExtension", out opcode, out _, out _) == 0
            || X11.XIQueryVersion(connection, ref major, ref minor) != 0)
        {
            return false;
        }
        var bits = stackalloc byte[3];
        bits[X11.XIRawButtonPress >> 3] |= (byte)(1 << (X11.XIRawButtonPress & 7));
        bits[X11.XIRawButtonRelease >> 3] |= (byte)(1 << (X11.XIRawButtonRelease & 7));
        var mask = new X11.XIEventMask { DeviceId = X11.XIAllMasterDevices, MaskLength = 3, Mask = bits };
        if (X11.XISelectEvents(connection, X11.XDefaultRootWindow(connection), &mask, 1) != 0)
        {
            return false;
        }
        // Xlib's flush and close report nothing worth acting on (they return 1 and 0 whatever happens).
        _ = X11.XFlush(connection);
        return true;
    }

    /// <summary>
    /// Feeds the primary button's raw events since the last call to <paramref name="detector"/>; with none, drops
    /// them (while tests drive the input, clicks on the window are not the game's).
    /// </summary>
    public void Drain(QuickClickDetector? detector, bool pointerOverWindow)
    {
        if (!watching)
        {
            return;
        }
        var xEvent = stackalloc byte[X11.EventSize];
        while (X11.XPending(connection) > 0)
        {
            _ = X11.XNextEvent(connection, xEvent);
            WindowLossWatch.Saw(xEvent);
            if (*(int*)xEvent != X11.GenericEvent || *(int*)(xEvent + X11.CookieExtension) != inputOpcode
                || X11.XGetEventData(connection, xEvent) == 0)
            {
                continue;
            }
            var type = *(int*)(xEvent + X11.CookieEventType);
            var raw = *(byte**)(xEvent + X11.CookieData);
            if (detector is not null && *(int*)(raw + X11.RawDetail) == PrimaryButton)
            {
                if (type == X11.XIRawButtonPress && pointerOverWindow)
                {
                    detector.RawPress();
                }
                else if (type == X11.XIRawButtonRelease)
                {
                    detector.RawRelease();
                }
            }
            X11.XFreeEventData(connection, xEvent);
        }
    }

    public void Dispose()
    {
        if (!disposed && connection != 0)
        {
            _ = X11.XCloseDisplay(connection);
        }
        disposed = true;
    }
}
