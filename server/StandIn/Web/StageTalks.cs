using System.Text;
using StandIn.Content;
using StandIn.Data;

namespace StandIn.Web;

/// <summary>
/// The talk of every listed stage the game plays one for: every stage of the story (a battle stage's window offers its
/// story talk, a talk stage is one) and every talk stage of the events (their battle windows offer none). A stage
/// whose two script files lie in the web resources plays them; a story battle stage without them gets a talk written
/// from its row (<see cref="StageTalkWriter"/>), kept here and served under the path its files would have. Made when
/// the server starts: a stage left without a talk stops the start with an error naming it.
/// </summary>
public sealed class StageTalks
{
    private readonly Dictionary<string, byte[]> written = new(StringComparer.Ordinal);

    public StageTalks(SampleContent content, MasterRows master, IWebHostEnvironment environment)
        : this(
            (content ?? throw new ArgumentNullException(nameof(content))).Story,
            content.Events,
            StageTalkCast.From(master),
            Path.GetFullPath(Path.Combine((environment ?? throw new ArgumentNullException(nameof(environment))).ContentRootPath, WebResourceEndpoint.FolderName)))
    {
    }

    /// <param name="webFolder">the full path of the web resources' folder</param>
    public StageTalks(StoryContent story, EventContent events, StageTalkCast cast, string webFolder)
    {
        ArgumentNullException.ThrowIfNull(cast);
        ArgumentNullException.ThrowIfNull(webFolder);
        var fought = new HashSet<int>();
        foreach (var place in Listed(story, events))
        {
            Add(place, cast, webFolder, fought);
            fought.UnionWith(place.Stage.enemies);
        }
    }

    /// <summary>The paths of the files written from stage rows, below the web resources' folder.</summary>
    public IReadOnlyCollection<string> WrittenPaths => written.Keys;

    /// <summary>The stages whose talks the game plays, in the order of their content files.</summary>
    public static IReadOnlyList<StageTalkPlace> Listed(StoryContent story, EventContent events)
    {
        ArgumentNullException.ThrowIfNull(story);
        ArgumentNullException.ThrowIfNull(events);
        return
        [
            .. story.chapters.SelectMany(chapter => chapter.stages.Select(stage => new StageTalkPlace("story.yaml", stage, chapter.title))),
            .. events.chapters.SelectMany(chapter => chapter.stages.Where(stage => !stage.IsBattle).Select(stage => new StageTalkPlace("events.yaml", stage, chapter.name))),
        ];
    }

    /// <summary>A file written from a stage row, by its path below the web resources' folder; none for any other path.</summary>
    public byte[]? Find(string path) => written.GetValueOrDefault(path);

    private void Add(StageTalkPlace place, StageTalkCast cast, string webFolder, IReadOnlySet<int> fought)
    {
        var commandFile = WebResourcePath.Resolve(webFolder, place.CommandPath);
        var messageFile = WebResourcePath.Resolve(webFolder, place.MessagePath);
        if (commandFile is null || messageFile is null)
        {
            throw NoTalk(place, $"its scenario_path \"{place.Stage.scenario_path}\" is not a plain folder of {WebResourceEndpoint.FolderName}");
        }
        var (hasCommands, hasMessages) = (File.Exists(commandFile), File.Exists(messageFile));
        if (hasCommands && hasMessages)
        {
            return;
        }
        if (hasCommands || hasMessages)
        {
            var (present, missing) = hasCommands ? (place.CommandPath, place.MessagePath) : (place.MessagePath, place.CommandPath);
            throw NoTalk(place, $"{WebResourceEndpoint.FolderName}/{present} lacks its {WebResourceEndpoint.FolderName}/{missing}");
        }
        if (!place.Stage.IsBattle)
        {
            throw NoTalk(place, $"a talk stage plays {WebResourceEndpoint.FolderName}/{place.CommandPath}, which is missing");
        }
        var enemies = place.Stage.enemies.Select(id => cast.Find(id) ?? throw NoTalk(place, $"its enemy {id} is not a fighter of MstCharacterInfo")).ToList();
        if (enemies.Count == 0)
        {
            throw NoTalk(place, "it has no enemy to write its talk of");
        }
        var script = StageTalkWriter.Write(place.Stage, place.ChapterTitle, enemies, enemy => fought.Contains(enemy.CharacterId));
        written[place.CommandPath] = Encoding.UTF8.GetBytes(script.Commands);
        written[place.MessagePath] = Encoding.UTF8.GetBytes(script.Messages);
    }

    private static InvalidDataException NoTalk(StageTalkPlace place, string reason) =>
        new($"{place.File}: the stage {place.Stage.id} 「{place.Stage.name}」 has no talk: {reason}.");
}
