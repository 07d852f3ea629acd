namespace StandIn.Handlers;

/// <summary>The words no name the players choose may hold, compared without regard to case or width.</summary>
public static class RefusedWords
{
    private static readonly string[] words = ["死ね", "殺す", "ばか", "バカ", "fuck", "shit"];

    public static bool Contains(string name) =>
        words.Any(word => System.Globalization.CultureInfo.InvariantCulture.CompareInfo.IndexOf(
            name, word, System.Globalization.CompareOptions.IgnoreCase | System.Globalization.CompareOptions.IgnoreWidth) >= 0);
}
