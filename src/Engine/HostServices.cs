using Engine.Text;

namespace Engine;

/// <summary>What the host lends the world: the clipboard, the browser, the quit flag and what it draws with.</summary>
public sealed class HostServices
{
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Opens a checked web address; the headless host only records it.</summary>
    public Action<Uri> OpenUrl { get; set; } = _ => { };

    public bool QuitRequested { get; set; }

    /// <summary>The graphics the host draws with: none headless.</summary>
    public string GraphicsDeviceName { get; set; } = "none";

    public string GraphicsDeviceVersion { get; set; } = string.Empty;

    /// <summary>The font of texts that name none: the game's font in a window, the fixed-metrics fallback headless.</summary>
    public Font DefaultFont { get; set; } = Font.Fallback;
}
