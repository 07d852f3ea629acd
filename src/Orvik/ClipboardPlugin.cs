using Engine;

/// <summary>Puts a text on the device clipboard.</summary>
public static class ClipboardPlugin
{
    public static void Copy(string text) => Application.Clipboard = text;
}
