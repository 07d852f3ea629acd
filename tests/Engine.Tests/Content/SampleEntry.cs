using Engine.Drawing;

namespace Engine.Tests.Content;

/// <summary>A plain record inside a component, as lists of entries in screens are.</summary>
public sealed class SampleEntry
{
    public string Name = "";

    public Sprite? Icon;

    public GameObject? Target;
}
