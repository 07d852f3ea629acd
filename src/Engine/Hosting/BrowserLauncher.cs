using System.Diagnostics;

namespace Engine.Hosting;

/// <summary>Opens a web address in the desktop browser through xdg-open, with the address as a plain argument.</summary>
internal static class BrowserLauncher
{
    public static void Open(Uri uri)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"[Application] could not open the browser: {exception.Message}");
        }
    }
}
