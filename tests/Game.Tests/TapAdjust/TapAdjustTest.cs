using BattleHarness.Stubs;
using Boot;
using Common;
using Data;
using Engine;
using Engine.Audio;
using Engine.Device;
using Engine.Scenes;
using Game.Tests.Battle;
using Game.Tests.CommonUI.Meta;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using TapAdjust;
using TapAdjust.Controller;
using TapAdjust.Marker;
using TapAdjust.UI;
using TestSupport;

namespace Game.Tests.TapAdjust;

/// <summary>
/// The tap-timing screen's scene file loaded headless over the common module with the sample battle borders, a
/// player whose tutorial is done, device preferences in a folder of the test's own and the screen's sounds readied;
/// the loading screen is a stand-in that keeps the context it was given.
/// </summary>
public abstract class TapAdjustTest : MetaViewTest
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tap-adjust-");

    protected TapAdjustTest()
    {
        MetaWorld.Load();
        PlayerData.Manager.Get()!.TutorialStatus = new string('1', 120);
        BattleSettingsTable.Load(BattleSettingsTable.Sample());
        Preferences = World.Current.Registry.Add(new Preferences(folder.FullName));
        SceneController.OnError.AddListener(Failures.Add);
        SceneManager.Register(SceneRoutes.LoadSceneName, _ => new GameObject(SceneRoutes.LoadSceneName).AddComponent<StubScene<LoadSceneContext>>());
        GameStartup.StartSound(new SoundClipStore(TapAdjustSceneContext.Sounds.ToDictionary(
            static id => $"Sound/{id.ToLowerInvariant()}.wav", static id => WavFormat.Write(new float[2000], 1, 1000, id))));
        SoundManager.Ready(TapAdjustSceneContext.Sounds);
        // The store serves one clip a frame.
        Step(TapAdjustSceneContext.Sounds.Count + 2);
    }

    protected Preferences Preferences { get; }

    protected List<Exception> Failures { get; } = [];

    protected TapAdjustScene Screen { get; private set; } = null!;

    protected AdjustValueManager Values => Screen.ValueManager!;

    protected ConfirmationViewer Viewer => Find<ConfirmationViewer>("Confirmation");

    protected AdjustMarkerManager AutoRun => Find<AdjustMarkerManager>("AutoMode");

    protected AdjustMarkerManager TryRun => Find<AdjustMarkerManager>("TryMode");

    protected TapAdjustManager Runs => Find<TapAdjustManager>("");

    /// <summary>Opens the screen with <paramref name="stored"/> as the stored offset, when given.</summary>
    protected void Open(int? stored = null)
    {
        if (stored is { } value)
        {
            Preferences.SetInt(UtilityOption.TapSensibilityKey, value);
        }
        TapAdjustScene.RegisterScene();
        SceneManager.LoadSceneAsync(TapAdjustSceneContext.SceneName, LoadSceneMode.Additive);
        Step();
        SceneServices.GiveAll(SceneManager.GetSceneByName(TapAdjustSceneContext.SceneName)!.GetRootGameObjects());
        Screen = GameObject.FindObjectOfType<TapAdjustScene>()!;
        Screen.Initialize(new TapAdjustSceneContext());
        Step(2);
    }

    protected T Find<T>(string path)
        where T : class
    {
        var full = path.Length == 0 ? TapAdjustSceneContext.SceneName : $"{TapAdjustSceneContext.SceneName}/{path}";
        return Driver.Find<T>(full);
    }

    protected bool Shown(string path) => GameObject.Find($"{TapAdjustSceneContext.SceneName}/{path}") is { ActiveInHierarchy: true };

    protected void Press(string path)
    {
        Find<Engine.UI.Button>(path).Press();
        Step();
    }

    /// <summary>Starts a run from manual mode and steps through the count and the start animation until the run's first marker is up.</summary>
    protected AdjustMarkerManager StartRun(bool isTry)
    {
        Press(isTry ? "ManualMode/Buttons/Try" : "ManualMode/Buttons/AutoAdjust");
        var run = isTry ? TryRun : AutoRun;
        Driver.StepUntil(() => run.CurrentMarker is not null, maxFrames: 600);
        return run;
    }

    /// <summary>Steps until the run shows a marker other than <paramref name="previous"/>.</summary>
    protected AdjustMarker NextMarker(AdjustMarkerManager run, AdjustMarker? previous)
    {
        Driver.StepUntil(() => run.CurrentMarker is { } marker && marker != previous, maxFrames: 600);
        return run.CurrentMarker!;
    }

    /// <summary>Taps each of the run's five markers the given number of frames after it showed; none leaves it to close by itself.</summary>
    protected void TapRun(AdjustMarkerManager run, params int?[] frames)
    {
        AdjustMarker? marker = null;
        foreach (var after in frames)
        {
            marker = NextMarker(run, marker);
            if (after is { } wait)
            {
                Step(wait);
                marker.Press();
            }
        }
    }

    /// <summary>The last scene the loading screen was handed, with its context.</summary>
    protected static LoadSceneContext? Loading() =>
        GameObject.Find(SceneRoutes.LoadSceneName)?.GetComponent<StubScene<LoadSceneContext>>()?.Context as LoadSceneContext;

    protected override void Release()
    {
        base.Release();
        TestFolders.Delete(folder);
    }
}
