using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// Tells the window host when its window was destroyed from outside (a window manager's or a tool's destroy, not the
/// close button's request), so that nothing more is drawn into it: the driver fails, or crashes, on a window that is
/// gone. The host's own X connection follows the window (found by this process's id among the windows) and hears of
/// its destruction; the host asks just before each frame reaches the window, and then closes as for a close request.
/// A destruction that comes between that question and the drawing makes the drawing fail with an X error: that error
/// marks the window lost too, and neither it nor those the closing meets on the dead window are printed (Xlib would
/// print them and end the process at once, unsaved). The window is the only window or drawable the game's
/// connections use (the click watch reads the root window alone), so a missing one is the window. Every other X error
/// goes to the handler that was in place before.
/// </summary>
internal static unsafe class WindowLossWatch
{
    private const int SearchDepth = 3;

    private static nint previous;
    private static nint followed;
    private static volatile bool lost;

    /// <summary>The window is gone.</summary>
    public static bool IsLost => lost;

    /// <summary>Watches the window the window library opens next; installs the error handler once per process.</summary>
    public static void Watch()
    {
        lost = false;
        followed = 0;
        if (previous == 0)
        {
            previous = X11.XSetErrorHandler(&OnError);
        }
    }

    /// <summary>Finds the opened window on <paramref name="connection"/> and asks to hear of its destruction there.</summary>
    public static void Follow(nint connection)
    {
        if (connection == 0)
        {
            return;
        }
        var pid = X11.XInternAtom(connection, "_NET_WM_PID", 1);
        followed = pid == 0 ? 0 : Find(connection, X11.XDefaultRootWindow(connection), pid, SearchDepth);
        if (followed != 0)
        {
            _ = X11.XSelectInput(connection, followed, (nint)X11.StructureNotifyMask);
            _ = X11.XSync(connection, 0);
        }
    }

    /// <summary>True, and the window marked lost, when its destruction has reached <paramref name="connection"/>.</summary>
    public static bool CheckGone(nint connection)
    {
        if (lost || connection == 0 || followed == 0)
        {
            return lost;
        }
        var xEvent = stackalloc byte[X11.EventSize];
        _ = X11.XSync(connection, 0);
        if (X11.XCheckTypedWindowEvent(connection, followed, X11.DestroyNotify, xEvent) != 0)
        {
            lost = true;
        }
        return lost;
    }

    /// <summary>An event read elsewhere on the following connection: its destruction marks the window lost.</summary>
    public static void Saw(byte* xEvent)
    {
        if (*(int*)xEvent == X11.DestroyNotify && followed != 0)
        {
            lost = true;
        }
    }

    private static nint Find(nint connection, nint window, nint pid, int depth)
    {
        if (X11.XGetWindowProperty(connection, window, pid, 0, 1, 0, X11.XaCardinal, out _, out var format, out var items, out _, out var data) == 0 && data is not null)
        {
            var mine = format == 32 && items == 1 && *(nint*)data == Environment.ProcessId;
            _ = X11.XFree(data);
            if (mine)
            {
                return window;
            }
        }
        if (depth == 0 || X11.XQueryTree(connection, window, out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }
        var found = (nint)0;
        for (var i = 0; i < count && found == 0; i++)
        {
            found = Find(connection, children[i], pid, depth - 1);
        }
        if (children is not null)
        {
            _ = X11.XFree(children);
        }
        return found;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, X11.XErrorEvent* error)
    {
        if (lost || error->ErrorCode is X11.BadDrawable or X11.BadWindow)
        {
            lost = true;
            return 0;
        }
        return previous == 0 ? 0 : ((delegate* unmanaged<nint, X11.XErrorEvent*, int>)previous)(display, error);
    }
}
