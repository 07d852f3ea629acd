using System.Collections;
using BattleHarness;
using Common.Talk;
using Engine;
using Engine.Hosting;
using EventTalk;
using Orvik.AssetManagement;
using StandIn.Content;
using StandIn.Tests.Support;
using StandIn.Web;

namespace StandIn.Tests.Web;

/// <summary>
/// The talk of every listed stage the game plays one for, fetched from the stand-in as the client fetches it (below
/// the stage's scenario_path, or the default folder without one) and read by the game's script reader against the
/// sample art the stand-in serves.
/// </summary>
public sealed class StageTalkRoadTests : IDisposable
{
    private static readonly TimeSpan waitLimit = TimeSpan.FromSeconds(60);
    private static readonly string[] messageCommands = [nameof(TalkCommandType.TalkMessage), nameof(TalkCommandType.TalkMessageWindowAnim)];
    private readonly string cacheRoot = Directory.CreateTempSubdirectory("stage-talks-").FullName;
    private readonly HeadlessHost host = GameWorld.Start(new WorldOptions { Seed = 1 });
    private readonly StandInHost server = StandInHost.Start(buildAssets: true);
    private readonly List<string> lines = [];
    private readonly RoutineRunner runner = new GameObject("Runner").AddComponent<RoutineRunner>();
    private readonly HttpClient http = new();

    public StageTalkRoadTests()
    {
        GameWorld.Content(server.AssetRoot, new AssetSettings { CryptoKey = server.AssetKey, TemporaryCachePath = cacheRoot }, server.BaseUrl + "/static");
        Log.Written += (_, line) => lines.Add(line);
        global::Data.AssetPathSources.Install();
    }

    [Fact]
    public void Every_listed_stage_plays_a_talk_of_known_commands_whose_messages_characters_faces_and_pictures_are_there()
    {
        var content = new SampleContent();
        var places = StageTalks.Listed(content.Story, content.Events);
        var written = server.Service<StageTalks>().WrittenPaths;

        // The two stages required here also keep the check below from passing on an empty list,
        // since Assert.All accepts one.
        Assert.Contains(places, place => place.Stage.id == 30100101 && written.Contains(place.CommandPath));
        Assert.Contains(places, place => place.Stage.id == 30201100);
        Assert.DoesNotContain(places, place => place.Stage.id == 30201101);
        Assert.All(places, place =>
        {
            lines.Clear();
            // The stage banner hands the client the row's scenario_path as it came, empty for most battle stages.
            var data = Load(place.Stage.id, place.Stage.scenario_path);
            var label = $"{place.Stage.id} 「{place.Stage.name}」";

            Assert.True(data.ErrorString == "", $"{label}: {data.ErrorString}");
            // Lines that fail to parse are looked for in the log, which holds only this stage's
            // lines since the clear above.
            Assert.True(!lines.Any(line => line.Contains("のparseに失敗", StringComparison.Ordinal)), $"{label}: {string.Join(" / ", lines)}");
            var served = CommandFile(place).Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries).Where(line => !line.StartsWith("//", StringComparison.Ordinal)).ToList();
            // Reading the bare command lines again must give one command per line: 12 lines that
            // yield 11 commands mean the reader passed one over.
            Assert.True(served.Count == EventTalkScriptReader.AddReadData(null, string.Join("\n", served), null).TalkDataList.Count, $"{label}: a line that is no command");
            foreach (var command in data.TalkDataList.Where(command => messageCommands.Contains(command.Command.ToString())))
            {
                // Option 4 holds the message key; a null one is looked up as an empty key, so the
                // failure carries the stage's label instead of an exception from ContainsKey.
                var key = command.Options[4].OptionValueString ?? "";
                Assert.True(data.MsgDic.ContainsKey(key), $"{label}: no message {key}");
            }
            // A line shown without a tap awaited before the next line or the end flashes by unread.
            string? waiting = null;
            foreach (var command in data.TalkDataList.Select(command => command.Command))
            {
                // TalkMessage, WaitTap, TalkMessage, EndScene fails at its last command: the tap
                // clears the first line, but the second is still waiting. Other commands leave the
                // state as it is.
                Assert.True(waiting is null || !(messageCommands.Contains(command.ToString()) || command == TalkCommandType.EndScene), $"{label}: {waiting} is passed over without a tap");
                waiting = messageCommands.Contains(command.ToString()) ? command.ToString() : command == TalkCommandType.WaitTap ? null : waiting;
            }
            foreach (var command in data.TalkDataList.Where(command => command.Command == TalkCommandType.ShowChara))
            {
                Assert.Contains(command.Options[1].OptionValueString, EventTalkCharactorFace.FaceNames);
            }
            // Music ids carry no path, so bgm_1009_brevald is looked up as
            // BGM/bgm_1009_brevald.wav along with the other art.
            var missing = MissingAssets([.. data.AppendList, .. data.BGMList.Select(id => $"BGM/{id}.wav")]);
            Assert.True(missing.Count == 0, $"{label}: the art set lacks {string.Join(", ", missing)}");
        });
    }

    [Fact]
    public void A_stage_talk_written_from_its_row_names_the_stage_and_lets_its_enemy_speak_where_it_has_a_talk_character()
    {
        var mob = Load(30100101, null);
        var boss = Load(30100104, null);

        Assert.Equal("", mob.ErrorString);
        Assert.Contains(mob.MsgDic.Values, text => text.Contains("「門前の喧嘩」の相手は、暴走族だ。", StringComparison.Ordinal));
        Assert.Equal(["Vorn_0_0"], Speakers(mob));
        Assert.Contains("EventTalk/BgArenaGate.png", mob.AppendList);
        Assert.Equal(["Tessaldo_0_0", "Vorn_0_0"], Speakers(boss));
        Assert.Contains(boss.MsgDic.Values, text => text.Contains("ついにテッサルドが姿を現した。", StringComparison.Ordinal));
    }

    /// <summary>
    /// Option 2 names the speaker and is empty for narration, which is dropped; ordinal order makes
    /// the result independent of who speaks first.
    /// </summary>
    private static string[] Speakers(EventTalkReadedData data) =>
        [.. data.TalkDataList.Where(command => command.Command == TalkCommandType.TalkMessage).Select(command => command.Options[2].OptionValueString ?? "")
            .Where(speaker => speaker.Length > 0).Distinct().Order(StringComparer.Ordinal)];

    /// <summary>
    /// Task.Run keeps the request's continuations off the test thread, which blocks here and could
    /// not run them.
    /// </summary>
    private string CommandFile(StageTalkPlace place) =>
        Task.Run(() => http.GetStringAsync($"{server.BaseUrl}/static/{place.CommandPath}")).GetAwaiter().GetResult();

    /// <summary>
    /// Steps frames until the reader's callback has delivered a record; Assert.Single fails if it
    /// has been called more than once by then.
    /// </summary>
    private EventTalkReadedData Load(int id, string? folder)
    {
        var calls = new List<EventTalkReadedData>();
        runner.StartCoroutine(EventTalkScriptReader.LoadTalkScriptData(null, id, folder, calls.Add, offline: false));
        Frames.StepUntil(host, () => calls.Count > 0, waitLimit, "The load did not end in time.");
        return Assert.Single(calls);
    }

    private List<string> MissingAssets(IReadOnlyList<string> paths)
    {
        if (paths.Count == 0)
        {
            return [];
        }
        using var loader = AssetManager.GetLoader();
        // A talk can list one picture twice, such as a frame shared by two characters, so each
        // path is added once.
        loader.Add(paths.Distinct(StringComparer.Ordinal));
        var done = false;
        runner.StartCoroutine(LoadThen(loader, () => done = true));
        Frames.StepUntil(host, () => done, waitLimit, "The assets did not load in time.");
        // The query is run into a list here, while the loader is not yet disposed.
        return [.. paths.Where(path => loader.Get(path) is null)];
    }

    /// <summary>
    /// Wraps the load so that the flag is set only after it has ended, which gives the frame loop
    /// something to test.
    /// </summary>
    private static IEnumerator LoadThen(IAssetLoader loader, Action done)
    {
        yield return loader.Load();
        done();
    }

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
        host.Dispose();
        TestSupport.TestFolders.Delete(cacheRoot);
    }
}
