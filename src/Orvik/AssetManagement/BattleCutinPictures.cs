using System.Globalization;

namespace Orvik.AssetManagement;

/// <summary>
/// The pictures of the skill cut-ins and of what plays around them, all in one bundle: the streaked band behind a
/// card's art, the versus mark, the pose words' backing, the clash outcome's words, the attribute flares, the flying
/// drop pictures with the icons of the drop row, and the waves of a boss entrance. The battle's interface names them
/// by these paths.
/// </summary>
public static class BattleCutinPictures
{
    public const string Folder = "BattleUI/Cutin/";

    public const int Attributes = 4;

    public static string Band => Folder + "Band.png";

    public static string Versus => Folder + "Versus.png";

    public static string PoseBand => Folder + "PoseBand.png";

    public static string Win => Folder + "Win.png";

    public static string Lose => Folder + "Lose.png";

    public static string Draw => Folder + "Draw.png";

    /// <summary>The flare of a skill's attribute, from 0 (none).</summary>
    public static string Attribute(int attribute) => string.Create(CultureInfo.InvariantCulture, $"{Folder}Attribute_{attribute}.png");

    /// <summary>The picture that flies from the enemy for an item drop.</summary>
    public static string DropItem => Folder + "DropItem.png";

    /// <summary>The picture that flies from the enemy for a card drop.</summary>
    public static string DropSkill => Folder + "DropSkill.png";

    public static string DropIconItem => Folder + "DropIconItem.png";

    public static string DropIconSkill => Folder + "DropIconSkill.png";

    /// <summary>The ring that sweeps the screen when a boss's interface comes up.</summary>
    public static string Wave => Folder + "Wave.png";

    /// <summary>The ripple under a boss while it enters.</summary>
    public static string HalfWave => Folder + "HalfWave.png";

    /// <summary>Every picture of the bundle.</summary>
    public static IReadOnlyList<string> All() =>
    [
        Band, Versus, PoseBand, Win, Lose, Draw,
        .. Enumerable.Range(0, Attributes).Select(Attribute),
        DropItem, DropSkill, DropIconItem, DropIconSkill, Wave, HalfWave,
    ];
}
