using System.Diagnostics;
using Raylib_cs;

namespace App.Tests;

/// <summary>What the X server shows of a window, captured from outside the process with ImageMagick's import.</summary>
internal static class XCapture
{
    public static bool IsInstalled
    {
        get
        {
            try
            {
                using var probe = Process.Start(new ProcessStartInfo("import", "-version") { RedirectStandardOutput = true, RedirectStandardError = true })!;
                probe.WaitForExit();
                return probe.ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return false;
            }
        }
    }

    /// <summary>Saves the window's pixels as a PNG and returns the colour at a pixel (from the top left), as bytes.</summary>
    public static (byte R, byte G, byte B) PixelOf(string windowId, string path, int x, int y)
    {
        using (var import = Process.Start(new ProcessStartInfo("import", ["-window", windowId, path]) { RedirectStandardError = true })!)
        {
            var errors = import.StandardError.ReadToEnd();
            import.WaitForExit();
            if (import.ExitCode != 0)
            {
                throw new InvalidOperationException($"import failed: {errors}");
            }
        }
        var image = Raylib.LoadImage(path);
        try
        {
            var color = Raylib.GetImageColor(image, x, y);
            return (color.R, color.G, color.B);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
