namespace Data;

/// <summary>
/// The names of the ten PVP leagues, league 1 (the lowest) first: the one name every screen and the server's answers
/// give a league.
/// </summary>
public static class PVPLeagueNames
{
    public static IReadOnlyList<string> All { get; } =
    [
        "ルーキーリーグ", "Eリーグ", "Dリーグ", "Cリーグ", "Bリーグ", "Aリーグ", "グレートリーグ", "スーパーリーグ", "ウルトラリーグ", "チャンピオンリーグ",
    ];

    /// <summary>The name of league <paramref name="league"/>; empty for an id outside 1 to 10.</summary>
    public static string Of(int league) => league >= 1 && league <= All.Count ? All[league - 1] : string.Empty;
}
