using Common.Talk;
using Engine;
using Engine.Scenes;
using EventTalk;
using Game.Tests.CommonUI;
using Navigation;
using Orvik.AssetManagement;
using TestSupport;

namespace Game.Tests.Talk;

/// <summary>
/// A headless world with the common module, the talk screen's scene file and a dummy screen under it, reading talk
/// scripts on the development road from a folder of the test's own.
/// </summary>
public abstract class TalkSceneTest : CommonUITest
{
    private readonly string folder = Directory.CreateTempSubdirectory("talk-scene-").FullName;

    protected TalkSceneTest()
    {
        Directory.CreateDirectory(Path.Combine(folder, "EventTalk"));
        TalkScriptSettings.Current.OfflineFolder = folder;
        TalkScriptSettings.Current.OfflineRoadOpen = true;
        TalkScriptSettings.Current.LoaderFactory = () => new ReadingAssetLoader(name => name);
        EventTalkScene.RegisterScene();
        SceneManager.Register("Dummy", _ => GameObject.CreateUI("DummyScreen"));
        SceneManager.LoadSceneAsync("Dummy", LoadSceneMode.Additive);
        Step();
        Log.Written += (level, line) => Lines.Add((level, line));
    }

    protected List<(LogLevel Level, string Line)> Lines { get; } = [];

    protected IEnumerable<string> Warnings => Lines.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Line);

    /// <summary>The talk scene, once loaded.</summary>
    protected static EventTalkScene? Scene =>
        SceneManager.GetSceneByName(EventTalkSceneContext.SceneName)?.GetRootGameObjects().Select(root => root.GetComponent<EventTalkScene>()).FirstOrDefault(scene => scene is not null);

    protected static bool SceneLoaded => SceneManager.IsLoaded(EventTalkSceneContext.SceneName);

    protected void Write(int id, string commands, string messages = "")
    {
        File.WriteAllText(Path.Combine(folder, "EventTalk", $"Talk_{id:00000000}.txt"), commands);
        File.WriteAllText(Path.Combine(folder, "EventTalk", $"Msg_{id:00000000}.txt"), messages);
    }

    /// <summary>Lays the talks over the dummy screen and steps until their load has ended.</summary>
    protected EventTalkSceneContext LayOver(params int[] ids)
    {
        var context = EventTalkSceneContext.AddSceneList(ids, offline: true);
        Driver.StepUntil(() => context.IsLoadEnd && (context.IsLoadError || Scene is not null), maxFrames: 120);
        Step();
        return context;
    }

    /// <summary>The command the talk carried out last.</summary>
    protected static TalkCommandType Current(EventTalkSceneContext context) => context.TalkDataList![Scene!.TalkCount].Command;

    protected override void Release()
    {
        TestFolders.Delete(folder);
        base.Release();
    }
}
