namespace CommonUI;

/// <summary>Which title picture the header shows in which scene (names matched exactly, case included).</summary>
public static class HeaderTitles
{
    /// <summary>The story screen's second picture, cross-faded with its first.</summary>
    public const int StorySubImage = 14;

    private static readonly Dictionary<string, int> mainImages = new(StringComparer.Ordinal)
    {
        ["AchievementScene"] = 20,
        ["CharacterScene"] = 1,
        ["EventScene"] = 2,
        ["FriendScene"] = 3,
        ["GashaScene"] = 4,
        ["ItemBoxScene"] = 7,
        ["PresentBoxScene"] = 8,
        ["PVPTopScene"] = 10,
        ["ShopScene"] = 11,
        ["SkillScene"] = 12,
        ["StoryScene"] = 13,
        ["CollectionScene"] = 17,
        ["TapAdjustScene"] = 18,
        ["HonoraryTitleScene"] = 19,
    };

    /// <summary>The index into the header's title pictures for the scene, or none.</summary>
    public static int? MainImage(string sceneName) => mainImages.TryGetValue(sceneName, out var index) ? index : null;
}
