namespace Engine;

/// <summary>A clipboard that lives in the process, for hosts without a desktop.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
