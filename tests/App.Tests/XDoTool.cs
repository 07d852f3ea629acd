using System.Diagnostics;
using System.Globalization;

namespace App.Tests;

/// <summary>Real X input from outside the process, so keys travel the whole road through the window system.</summary>
internal static class XDoTool
{
    public static bool IsInstalled => Run("version").ExitCode == 0;

    /// <summary>Focuses the window with this exact title and sends one key to it.</summary>
    public static void SendKey(string windowTitle, string key)
    {
        Focus(windowTitle);
        Check(Run("key", "--clearmodifiers", key));
    }

    /// <summary>Focuses the window with this exact title and types text into it, key by key.</summary>
    public static void Type(string windowTitle, string text)
    {
        Focus(windowTitle);
        Check(Run("type", "--clearmodifiers", "--delay", "20", text));
    }

    /// <summary>Moves the pointer to a pixel of the window (from its top left), then clicks the primary button once, as fast as X allows.</summary>
    public static void ClickAt(string windowTitle, int x, int y, Action waitForMove)
    {
        MoveTo(windowTitle, x, y, waitForMove);
        Check(Run("click", "1"));
    }

    /// <summary>Moves the pointer to a pixel of the window (from its top left) and holds the primary button down there.</summary>
    public static void PressAt(string windowTitle, int x, int y, Action waitForMove)
    {
        MoveTo(windowTitle, x, y, waitForMove);
        Check(Run("mousedown", "1"));
    }

    /// <summary>Holds the primary button down where the pointer stands.</summary>
    public static void Press() => Check(Run("mousedown", "1"));

    /// <summary>Moves the pointer to a pixel of the window with this X id (from its top left), without waiting.</summary>
    public static void MoveInWindow(string window, int x, int y) =>
        Check(Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Focuses the window with this exact title and gives its X id.</summary>
    public static string Focused(string windowTitle) => Focus(windowTitle);

    /// <summary>Lets the primary button go where the pointer stands.</summary>
    public static void Release() => Check(Run("mouseup", "1"));

    private static void MoveTo(string windowTitle, int x, int y, Action waitForMove)
    {
        var window = Focus(windowTitle);
        Check(Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture)));
        waitForMove();
    }

    /// <summary>The X window id of the window with this exact title.</summary>
    public static string WindowId(string windowTitle)
    {
        var search = Run("search", "--name", $"^{windowTitle}$");
        return search.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()
            ?? throw new InvalidOperationException($"No window titled '{windowTitle}'.");
    }

    /// <summary>Destroys the window with this exact title from outside, as a window manager's forced close does.</summary>
    public static void DestroyWindow(string windowTitle) => Check(Run("windowclose", WindowId(windowTitle)));

    /// <summary>Waits, checking ten times a second, until a window with this exact title is open.</summary>
    public static void WaitForWindow(string windowTitle, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (Run("search", "--name", $"^{windowTitle}$").ExitCode != 0)
        {
            if (clock.Elapsed > limit)
            {
                throw new TimeoutException($"No window titled '{windowTitle}' after {limit.TotalSeconds} s.");
            }
            Thread.Sleep(100);
        }
    }

    private static string Focus(string windowTitle)
    {
        var window = WindowId(windowTitle);
        Check(Run("windowfocus", "--sync", window));
        return window;
    }

    private static void Check((int ExitCode, string Output) result)
    {
        if (result.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool failed: {result.Output}");
        }
    }

    private static (int ExitCode, string Output) Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            return (-1, exception.Message);
        }
    }
}
