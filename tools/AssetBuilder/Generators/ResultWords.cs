namespace AssetBuilder.Generators;

/// <summary>
/// The words of a battle's outcome by the winner's strength class, from 0 (a narrow result) to 3 (a crushing one): the
/// result screen's banners and the PVP history's plates both draw them, so one battle reads alike on both.
/// </summary>
internal static class ResultWords
{
    public const int StrengthClasses = 4;

    private static readonly string[] wins = ["辛勝", "勝利", "快勝", "圧勝"];

    /// <summary>By the winner's class: nearly beaten, beaten, clearly beaten, crushed.</summary>
    private static readonly string[] defeats = ["惜敗", "敗北", "大敗", "完敗"];

    public static string Of(bool won, int strengthClass) => (won ? wins : defeats)[strengthClass];
}
