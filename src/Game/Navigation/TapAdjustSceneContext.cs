using System.Collections;
using Engine.Bundles;
using Engine.Content;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;

namespace Navigation;

/// <summary>
/// The context of the tap-timing calibration screen ("TapAdjustScene"), made empty by its opener. The preload loads the
/// "Colosseum" stage into the screen's loader (the loading bar follows it), readies the screen's sounds one after
/// another and adds the stage scene, which stands behind the screen.
/// </summary>
public sealed class TapAdjustSceneContext : ISceneContext
{
    public const string SceneName = "TapAdjustScene";

    /// <summary>The battle stage shown behind the screen.</summary>
    public const string StageName = "Colosseum";

    /// <summary>The screen's sounds, readied in this order.</summary>
    public static readonly IReadOnlyList<string> Sounds =
        [
            SoundIDWork.SETapGreat, SoundIDWork.SETapExellent, SoundIDWork.SEBattleCountDown, SoundIDWork.JingleStartGong,
            SoundIDWork.SEItemPlus, SoundIDWork.SEItemMinus, SoundIDWork.SEPushNGButton,
        ];

    /// <summary>The screen's loader; created by the preload.</summary>
    public IAssetLoader? Assets { get; private set; }

    public IEnumerator Preload()
    {
        var assets = Assets = AssetManager.GetLoader();
        var stage = AssetPathGetting.GetBattleStage(StageName);
        assets.Add(stage);
        ILoadingScreen.Current?.SetAssets(assets);
        yield return assets.Load();
        if (assets.Get<TextAsset>(stage) is { } stageFile)
        {
            assets.Add(BattleSceneContext.StagePictures(stageFile.Text));
            yield return assets.Load();
        }
        foreach (var sound in Sounds)
        {
            yield return SoundManager.Ready(sound);
        }
        BattleSceneContext.RegisterStageScene(StageName, assets);
        yield return SceneController.AddScene(StageName);
    }

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }
}
