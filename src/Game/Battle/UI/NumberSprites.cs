using Engine.Drawing;

namespace Battle.UI;

/// <summary>Sprites of numbers, entry n showing n: a negative number shows the first, one beyond the list the last.</summary>
public static class NumberSprites
{
    public static int IndexOf(int number, int count) => number < 0 ? 0 : Math.Min(number, count - 1);

    /// <summary>The sprite of <paramref name="number"/>, or none when the list is empty.</summary>
    public static Sprite? Of(IReadOnlyList<Sprite> sprites, int number)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        return sprites.Count == 0 ? null : sprites[IndexOf(number, sprites.Count)];
    }
}
