namespace Engine.Hosting;

/// <summary>
/// Checks, before the window library is asked, that a window can open: the window library carries on after a failed
/// start and crashes in a later call, so a display that is missing, refuses us or lacks OpenGL is found here and told
/// in one sentence naming the cause and the fix. The connection made for the check stays open for the caller (the
/// window's <see cref="QuickClickWatch"/>) and is closed only after the window: closing a connection of ours just
/// before the window library opens its own makes that one fail now and then.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Why no window can open here, or null with our open connection (0 where there is no X11).</summary>
    public static string? Connect(out nint connection)
    {
        connection = 0;
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        // The window library is built for X11 only; a Wayland desktop serves it through XWayland, which sets DISPLAY.
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "Could not open the game window: DISPLAY is not set, so there is no X11 desktop (or XWayland) to show it on. Run it on a desktop, or under xvfb-run.";
        }
        if (!X11.CanLoad(X11.Library))
        {
            return "Could not open the game window: the X11 client library (libX11.so.6) is missing. Install libx11-6.";
        }
        if (!X11.CanLoad("libGL.so.1"))
        {
            return "Could not open the game window: OpenGL (libGL.so.1) is missing. Install libgl1 and libglx-mesa0.";
        }
        var opened = X11.XOpenDisplay(0);
        if (opened == 0)
        {
            return $"Could not open the game window: no X server answers on DISPLAY={display}, or it refused the connection. Start the desktop, fix DISPLAY, or run under xvfb-run.";
        }
        if (X11.XQueryExtension(opened, "GLX", out _, out _, out _) == 0)
        {
            _ = X11.XCloseDisplay(opened);
            return $"Could not open the game window: the X display {display} has no OpenGL (GLX), as happens at 8 bits a pixel or without the GLX extension. Use a 24-bit display, e.g. xvfb-run -s \"-screen 0 1920x1080x24\".";
        }
        connection = opened;
        return null;
    }
}
