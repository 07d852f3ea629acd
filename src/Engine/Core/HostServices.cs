using Engine.Text;

namespace Engine;

/// <summary>What the host lends the world: the clipboard, the browser and the quit flag.</summary>
public sealed class HostServices
{
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Opens a checked web address; the headless host only records it.</summary>
    public Action<Uri> OpenUrl { get; set; } = _ => { };

    public bool QuitRequested { get; set; }

    /// <summary>The font of texts that name none: the game's font in a window, the fixed-metrics fallback headless.</summary>
    public Font DefaultFont { get; set; } = Font.Fallback;
}
