using R3;

namespace Engine;

/// <summary>The application as the game sees it: pause and resume, quitting, the clipboard and the browser.</summary>
public static class Application
{
    /// <summary>True while the window is minimised (or unfocused, when the host is set to pause on focus loss).</summary>
    public static bool IsPaused => World.Current.IsPaused;

    /// <summary>True on pause, false on resume.</summary>
    public static Observable<bool> PauseChanged => World.Current.PauseChanged;

    public static bool IsQuitRequested => World.Current.Services.QuitRequested;

    public static void Quit() => World.Current.Services.QuitRequested = true;

    public static string Clipboard
    {
        get => World.Current.Services.Clipboard.Text;
        set => World.Current.Services.Clipboard.Text = value;
    }

    /// <summary>Opens an http or https address in the desktop browser; any other scheme is refused.</summary>
    public static void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"[Application] refused to open a non-web address");
            return;
        }
        World.Current.Services.OpenUrl(uri);
    }
}
