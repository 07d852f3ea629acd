using System.Collections;
using System.Text.RegularExpressions;
using Data.Master;
using Engine;
using Engine.Bundles;
using Engine.Content;
using Engine.Scenes;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;

namespace Battle;

/// <summary>
/// The steps the battle screens' preloads share to build the battle scene: the battle's assets with the stage's
/// pictures, the layer scenes drawn from the battle's loader, and the stage background scene from its downloaded file.
/// </summary>
public static partial class BattleSceneLoading
{
    private const float SettleSeconds = 0.1f;

    /// <summary>
    /// Builds the battle scene every battle screen opens: loads <paramref name="paths"/> with the stage's pictures,
    /// adds <paramref name="layers"/> and the stage background scene, and readies the stage's down sound.
    /// </summary>
    public static IEnumerator Build(IAssetLoader assets, IEnumerable<string> paths, IEnumerable<string> layers, StageBackgroundMaster? stage)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.Add(paths);
        yield return LoadWithStagePictures(assets, stage);
        yield return AddLayerScenes(layers, assets);
        if (stage is not null)
        {
            yield return AddStageScene(stage, assets);
            yield return SoundManager.Ready(stage.DownSoundID);
        }
    }

    /// <summary>
    /// Loads the battle's assets in one batch (shown by the loading screen when there is one), then the pictures the
    /// stage scene names, which load with the rest before the scene is built.
    /// </summary>
    private static IEnumerator LoadWithStagePictures(IAssetLoader assets, StageBackgroundMaster? stage)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ILoadingScreen.Current?.SetAssets(assets);
        yield return assets.Load();
        if (stage is not null && assets.Get<TextAsset>(AssetPathGetting.GetBattleStage(stage.Name)) is { } stageFile)
        {
            assets.Add(StagePictures(stageFile.Text));
            yield return assets.Load();
        }
    }

    /// <summary>Trims memory, adds the layer scenes one after another (their pictures from the battle's loader), and trims it again.</summary>
    private static IEnumerator AddLayerScenes(IEnumerable<string> layers, IAssetLoader assets)
    {
        ArgumentNullException.ThrowIfNull(layers);
        ArgumentNullException.ThrowIfNull(assets);
        yield return null;
        AssetManager.GetAssetBundleManager().ShrinkMemory();
        yield return ReleaseUnusedAssets();
        GC.Collect();
        yield return new WaitForSeconds(SettleSeconds);
        // The interface's pictures (the hand's covers, digits and glows) come from the battle's loader as the layers are built.
        var before = AssetLookup.Resolver;
        AssetLookup.Resolver = (asset, type) => assets.GetAs(asset, type) ?? before(asset, type);
        try
        {
            foreach (var layer in layers)
            {
                yield return SceneController.AddScene(layer);
            }
        }
        finally
        {
            AssetLookup.Resolver = before;
        }
        yield return ReleaseUnusedAssets();
        GC.Collect();
        yield return new WaitForSeconds(SettleSeconds);
    }

    /// <summary>Adds the stage background scene from its downloaded file.</summary>
    private static IEnumerator AddStageScene(StageBackgroundMaster stage, IAssetLoader assets)
    {
        ArgumentNullException.ThrowIfNull(stage);
        RegisterStageScene(stage.Name, assets);
        yield return SceneController.AddScene(stage.Name);
    }

    /// <summary>
    /// The stage background scene from its downloaded file, its pictures found in the battle's loader; a stage whose
    /// file did not load is an empty scene, so the battle goes on without a background.
    /// </summary>
    public static void RegisterStageScene(string name, IAssetLoader assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var path = AssetPathGetting.GetBattleStage(name);
        if (assets.Get<TextAsset>(path) is not { } file)
        {
            Log.Warning($"[BattleSceneContext] The stage {path} is not loaded; the battle has no background.");
            SceneManager.Register(name, static _ => { });
            return;
        }
        SceneFiles.Register(name, path, file.Text, build =>
        {
            var before = AssetLookup.Resolver;
            AssetLookup.Resolver = (asset, type) => assets.GetAs(asset, type) ?? before(asset, type);
            try
            {
                build();
            }
            finally
            {
                AssetLookup.Resolver = before;
            }
        });
    }

    /// <summary>The pictures a stage scene file names, each once.</summary>
    public static IReadOnlyList<string> StagePictures(string sceneText) =>
        [.. PicturePath().Matches(sceneText).Select(static match => match.Groups[1].Value).Distinct(StringComparer.OrdinalIgnoreCase)];

    [GeneratedRegex("\"([^\"]+\\.png)\"", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex PicturePath();

    private static IEnumerator ReleaseUnusedAssets()
    {
        if (UnusedAssetRelease.Handler is { } release)
        {
            yield return release();
        }
    }
}
