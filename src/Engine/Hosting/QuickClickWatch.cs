namespace Engine.Hosting;

/// <summary>
/// Reads the raw press and release events of the primary pointer button from the X server on a connection of our own
/// (XInput 2 raw events, which any number of clients may watch beside the window's own), for
/// <see cref="QuickClickDetector"/>. Null from <see cref="TryOpen"/> where there is no X server or no XInput 2.
/// </summary>
internal sealed unsafe class QuickClickWatch : IDisposable
{
    private const int PrimaryButton = 1;

    private readonly nint connection;
    private readonly int inputOpcode;
    private bool disposed;

    private QuickClickWatch(nint connection, int inputOpcode)
    {
        this.connection = connection;
        this.inputOpcode = inputOpcode;
    }

    public static QuickClickWatch? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !X11.CanLoad(X11.Library) || !X11.CanLoad(X11.InputLibrary))
        {
            return null;
        }
        var connection = X11.XOpenDisplay(0);
        if (connection == 0)
        {
            return null;
        }
        int major = 2, minor = 2;
        if (X11.XQueryExtension(connection, "XInputExtension", out var opcode, out _, out _) == 0
            || X11.XIQueryVersion(connection, ref major, ref minor) != 0)
        {
            X11.XCloseDisplay(connection);
            return null;
        }
        var bits = stackalloc byte[3];
        bits[X11.XIRawButtonPress >> 3] |= (byte)(1 << (X11.XIRawButtonPress & 7));
        bits[X11.XIRawButtonRelease >> 3] |= (byte)(1 << (X11.XIRawButtonRelease & 7));
        var mask = new X11.XIEventMask { DeviceId = X11.XIAllMasterDevices, MaskLength = 3, Mask = bits };
        X11.XISelectEvents(connection, X11.XDefaultRootWindow(connection), &mask, 1);
        X11.XFlush(connection);
        return new QuickClickWatch(connection, opcode);
    }

    /// <summary>
    /// Feeds the primary button's raw events since the last call to <paramref name="detector"/>; with none, drops
    /// them (while tests drive the input, clicks on the window are not the game's).
    /// </summary>
    public void Drain(QuickClickDetector? detector, bool pointerOverWindow)
    {
        var xEvent = stackalloc byte[X11.EventSize];
        while (X11.XPending(connection) > 0)
        {
            X11.XNextEvent(connection, xEvent);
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
        if (!disposed)
        {
            disposed = true;
            X11.XCloseDisplay(connection);
        }
    }
}
