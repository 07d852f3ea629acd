using System.Globalization;
using StandIn.Content;

namespace StandIn.Web;

/// <summary>
/// A listed stage whose talk the game plays, with the content file that lists it and its chapter's title, and where
/// the client fetches that talk: below the stage's scenario_path, or the default talk folder when it has none.
/// </summary>
public sealed record StageTalkPlace(string File, ContentStage Stage, string ChapterTitle)
{
    /// <summary>The folder of the web resources where a talk without a script folder is fetched.</summary>
    public const string DefaultFolder = "talkscript";

    public string Folder => Stage.scenario_path.Length > 0 ? Stage.scenario_path : DefaultFolder;

    /// <summary>The command file's path below the web resources' folder.</summary>
    public string CommandPath => string.Create(CultureInfo.InvariantCulture, $"{Folder}/Talk_{Stage.id:00000000}.txt");

    /// <summary>The message file's path below the web resources' folder.</summary>
    public string MessagePath => string.Create(CultureInfo.InvariantCulture, $"{Folder}/Msg_{Stage.id:00000000}.txt");
}
