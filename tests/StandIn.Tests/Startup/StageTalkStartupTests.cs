/*
 * Builds StageTalks from the sample story and events, a cast of fighters and a private copy of the
 * sample web folder. The constructor makes that copy and starts a server just long enough to take
 * the cast from its master rows. One test compares the talks written for stages without files; the
 * theory breaks a file or a stage first and expects the constructor to refuse with an exact
 * message. Dispose removes the copy.
 */
using StandIn.Content;
using StandIn.Data;
using StandIn.Tests.Support;
using StandIn.Web;
using TestSupport;

namespace StandIn.Tests.Startup;

/// <summary>
/// The stand-in's start-up check of the stage talks: a listed stage the game plays a talk for and that has none,
/// neither in the web resources nor written from its row, stops the start with one line naming the stage.
/// </summary>
public sealed class StageTalkStartupTests : IDisposable
{
    private static readonly string sampleWeb = Path.Combine(AppContext.BaseDirectory, WebResourceEndpoint.FolderName);
    /// <summary>
    /// A fresh folder for each case, since some cases delete files and the shared sample must stay
    /// whole.
    /// </summary>
    private readonly string web = Directory.CreateTempSubdirectory("stage-talks-web-").FullName;
    private readonly SampleContent content = new();
    private readonly StageTalkCast cast;

    public StageTalkStartupTests()
    {
        foreach (var file in Directory.EnumerateFiles(sampleWeb, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(web, Path.GetRelativePath(sampleWeb, file));
            // File.Copy does not create folders, so the subfolder must exist first; creating one
            // that is already there does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        using var server = StandInHost.Start();
        cast = StageTalkCast.From(server.Service<MasterRows>());
    }

    /// <summary>
    /// A fault is a small command split at spaces: "delete" with files, "enemy" with a stage and a
    /// fighter, or "folder" with a stage and a path. Paths here therefore cannot contain spaces.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "delete talkscript/MainStory/01_VornSaga/chapter_02/Msg_30100201.txt",
          "story.yaml: the stage 30100201 「夜道の暴走族」 has no talk: data/web/talkscript/MainStory/01_VornSaga/chapter_02/Talk_30100201.txt lacks its data/web/talkscript/MainStory/01_VornSaga/chapter_02/Msg_30100201.txt." },
        { "delete talkscript/Event/1001/Talk_30201100.txt talkscript/Event/1001/Msg_30201100.txt",
          "events.yaml: the stage 30201100 「祭りの始まり」 has no talk: a talk stage plays data/web/talkscript/Event/1001/Talk_30201100.txt, which is missing." },
        { "enemy 30100101 299999",
          "story.yaml: the stage 30100101 「門前の喧嘩」 has no talk: its enemy 299999 is not a fighter of MstCharacterInfo." },
        { "folder 30100102 talkscript/../talkscript",
          "story.yaml: the stage 30100102 「酒場の用心棒」 has no talk: its scenario_path \"talkscript/../talkscript\" is not a plain folder of data/web." },
    };

    [Fact]
    public void The_sample_gives_every_story_battle_stage_without_files_a_written_talk_and_keeps_the_hand_written_ones()
    {
        var talks = new StageTalks(content.Story, content.Events, cast, web);

        // Every story battle stage but 30100201, whose talk lies in its chapter's folder; no talk stage, no event stage.
        var written = content.Story.chapters.SelectMany(chapter => chapter.stages).Where(stage => stage.IsBattle && stage.id != 30100201)
            .SelectMany(stage => new[] { $"talkscript/Talk_{stage.id}.txt", $"talkscript/Msg_{stage.id}.txt" });
        // Both sides are sorted, so the order of writing does not matter, but a missing, extra or
        // doubled path fails.
        Assert.Equal(written.Order(StringComparer.Ordinal), talks.WrittenPaths.Order(StringComparer.Ordinal));
        // Lines must end in \r\n with no lone \n inside. Splitting "a\r\nb\r\n" gives "a", "b" and
        // an empty tail, which [..^1] drops.
        Assert.All(talks.WrittenPaths.Where(path => path.Contains("/Msg_", StringComparison.Ordinal)), path =>
            Assert.All(System.Text.Encoding.UTF8.GetString(talks.Find(path)!).Split("\r\n")[..^1], line => Assert.DoesNotContain('\n', line)));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_stage_left_without_a_talk_stops_the_start_naming_the_stage(string fault, string message)
    {
        var words = fault.Split(' ');
        switch (words[0])
        {
            case "delete":
                foreach (var file in words[1..])
                {
                    // File.Delete is silent about a file that is not there, so a mistyped path
                    // shows up only as the missing exception below.
                    File.Delete(Path.Combine(web, file));
                }
                break;
            case "enemy":
                // Replaces the whole enemy list, leaving the unknown fighter as the stage's single
                // enemy.
                Stage(int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture)).enemies = [int.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture)];
                break;
            // The "folder" command. Its path leads back to the folder it starts from and must
            // still be refused, because it is not written plainly.
            default:
                Stage(int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture)).scenario_path = words[2];
                break;
        }

        var refusal = Assert.Throws<InvalidDataException>(() => new StageTalks(content.Story, content.Events, cast, web));

        Assert.Equal(message, refusal.Message);
    }

    /// <summary>
    /// Searches the story chapters alone, so the id of an event stage makes Single throw.
    /// </summary>
    private ContentStage Stage(int id) => content.Story.chapters.SelectMany(chapter => chapter.stages).Single(stage => stage.id == id);

    public void Dispose() => TestFolders.Delete(web);
}
