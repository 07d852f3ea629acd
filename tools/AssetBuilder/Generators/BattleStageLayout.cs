using System.Numerics;
using Engine;

namespace AssetBuilder.Generators;

/// <summary>
/// Where a battle stage's backdrop and floor stand in the world. Both reach well past the walls of the widest field
/// (twelve and a half units either side of the middle), so every shot of the battle camera sees stage wherever it looks from: the
/// farthest pull-back with a fighter at a wall, the split halves and the turned finishing close-up.
/// </summary>
public static class BattleStageLayout
{
    /// <summary>The sprites' pixels to a world unit before scaling.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>The backdrop's plane: this far behind the fighters' line (world z).</summary>
    public const float BackDepth = 9f;

    /// <summary>The backdrop's extent in its plane, world x and y; it reaches below the ground so no ray slips under it.</summary>
    public static readonly Rect Back = new(-30f, -7f, 60f, 17f);

    /// <summary>The floor's extent on the ground, world x and z; it ends at the backdrop.</summary>
    public static readonly Rect Floor = new(-30f, -4.6f, 60f, 13.6f);

    /// <summary>The backdrop picture's size in pixels (the extent's shape at 32 pixels a unit).</summary>
    public static readonly (int Width, int Height) BackPixels = (1920, 544);

    public static readonly (int Width, int Height) FloorPixels = (1024, 256);

    /// <summary>The backdrop's world position (its centre) and the scale that stretches its picture over <see cref="Back"/>.</summary>
    public static (Vector3 Position, Vector2 Scale) BackPlacement =>
        (new Vector3(Back.Center.X, Back.Center.Y, BackDepth), Stretch(Back, BackPixels));

    /// <summary>The floor's world position (its centre, on the ground) and its scale; it lies turned flat about x.</summary>
    public static (Vector3 Position, Vector2 Scale) FloorPlacement =>
        (new Vector3(Floor.Center.X, 0f, Floor.Center.Y), Stretch(Floor, FloorPixels));

    /// <summary>The world height of the ground line on the backdrop picture, as a row from its top.</summary>
    public static float BackRow(float worldY) => (Back.Y + Back.Height - worldY) / Back.Height * BackPixels.Height;

    private static Vector2 Stretch(Rect extent, (int Width, int Height) pixels) =>
        new(extent.Width * PixelsPerUnit / pixels.Width, extent.Height * PixelsPerUnit / pixels.Height);
}
