using Engine;
using Engine.UI;

namespace Common;

/// <summary>
/// Gives the text on the same object the size and colour of its <see cref="TextRole"/> from <see cref="GameTheme"/>,
/// and an outline when the role has one; prefab files name the role instead of repeating sizes and colours.
/// </summary>
public sealed class ThemedText : Component
{
    private bool applied;

    public TextRole Role { get; set; } = TextRole.Body;

    /// <summary>
    /// Gives <paramref name="text"/> a colour of its own over its role's look, which is applied first, so a later
    /// first activation does not paint the role's colour over it.
    /// </summary>
    public static void Tint(Text text, Color colour)
    {
        Style(text);
        text.Color = colour;
    }

    /// <summary>Gives <paramref name="text"/> its role's look now unless it has it already, so its size can be measured before it first shows.</summary>
    public static void Style(Text text)
    {
        if (text.GetComponent<ThemedText>() is { applied: false } themed)
        {
            themed.Apply();
        }
    }

    /// <summary>Applies the role's look to the text; the first activation does this by itself unless it was applied already.</summary>
    public void Apply()
    {
        applied = true;
        if (GetComponent<Text>() is not { } text)
        {
            Log.Warning($"[ThemedText] '{Name}' has no text to style");
            return;
        }
        var look = GameTheme.Text(Role);
        text.FontSize = look.FontSize;
        text.Color = look.Color;
        var outline = GetComponent<Outline>();
        if (look.Outline.A > 0f)
        {
            outline ??= GameObject.AddComponent<Outline>();
            outline.EffectColor = look.Outline;
            outline.EffectDistance = new System.Numerics.Vector2(1.5f, -1.5f);
        }
        else if (outline is not null)
        {
            GameObject.Destroy(outline);
        }
    }

    protected override void Awake()
    {
        if (!applied)
        {
            Apply();
        }
    }
}
