namespace Engine.UI;

/// <summary>The tints of a selectable's states: white when idle, darker while pressed, grey at half alpha when it cannot be used.</summary>
public readonly record struct ColorBlock(Color Normal, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(Color.White, new Color(0.78f, 0.78f, 0.78f), new Color(0.5f, 0.5f, 0.5f, 0.5f));
}
