using System.Collections;
using System.Text.RegularExpressions;
using Battle.Data;
using Battle.Practice;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Bundles;
using Engine.Content;
using Engine.Scenes;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using WebAPI;

namespace Navigation;

/// <summary>
/// The context of "BattleScene": the battle's environment, its loader and the retry data. Its preload loads every
/// fighter's skeleton, icon, name, motion sounds and voices and the stage background scene in one loader, adds the
/// four layer scenes and the stage, and readies the stage sounds, the battle sounds and the stage music.
/// </summary>
public sealed partial class BattleSceneContext : ISceneContext
{
    public const string SceneName = "BattleScene";
    public const string StageSceneName = "BattleScene_Stage";
    public const string BehindUISceneName = "BattleScene_BehindUI";
    public const string SpineStageSceneName = "BattleScene_SpineStage";
    public const string UISceneName = "BattleScene_UI";

    /// <summary>The layer scenes in the order they are added.</summary>
    public static readonly IReadOnlyList<string> LayerScenes = [StageSceneName, BehindUISceneName, SpineStageSceneName, UISceneName];

    private const float SettleSeconds = 0.1f;

    /// <summary>Copies the device options into the battle.</summary>
    public BattleSceneContext()
    {
        var options = UtilityOption.GetInstance();
        Environment.Option.IsCutinActive = options.GetCutIn() == 1;
        Environment.Option.IsEffectActive = options.GetBattleEffect() == 1;
        Environment.Option.TapTiming = options.GetTapSensibility();
    }

    /// <summary>The battle's loader; created by the preload.</summary>
    public IAssetLoader? Assets { get; private set; }

    public Battle.Interface.IBattleEnvironment Env => Environment;

    public BattleEnvironment Environment { get; } = new();

    /// <summary>What the result screen needs to start the same battle again; none for resumed and practice battles.</summary>
    public BattleRetryData? RetryData { get; private set; }

    /// <summary>A battle the server has just begun.</summary>
    public void Extract(BeginBattle.BattleInfo data, ShareStageData shareData, BattleRetryData? retryData)
    {
        BattleEnvironmentBuilder.Build(Environment, data, shareData);
        RetryData = retryData;
    }

    /// <summary>A battle resumed from the server's record of it: marked as resumed, no retry.</summary>
    public void Extract(BeginBattle.BattleInfo data, ShareStageData shareData)
    {
        BattleEnvironmentBuilder.BuildInterrupt(Environment, data, shareData);
        RetryData = null;
    }

    /// <summary>A practice battle between two prepared fighters.</summary>
    public void Extract(PracticeFighterData player, PracticeFighterData enemy)
    {
        BattleEnvironmentBuilder.BuildPractice(Environment, player, enemy, PlayerData.Manager.Get()?.Level ?? 1);
        RetryData = null;
    }

    /// <summary>Every asset the battle of <paramref name="env"/> shows or plays, each once, in the order they are gathered.</summary>
    public static IReadOnlyList<string> GatherAssetPaths(Battle.Interface.IBattleEnvironment env)
    {
        ArgumentNullException.ThrowIfNull(env);
        return Distinct(add =>
        {
            var player = env.Player;
            AddFighter(player, add);
            foreach (var motion in MotionMaster.GetMotions(player.Params.CharacterID))
            {
                add(BattleSound(motion.SoundID));
            }
            foreach (var card in env.Deck.Cards)
            {
                add(BattleSound(card.MotionMaster?.SoundID));
            }
            AddVoices(player, add);
            var enemies = env.RoundData.Select(static round => round.Enemy).ToList();
            enemies.ForEach(enemy => add(enemy.SpineAssetPath));
            enemies.ForEach(enemy => add(enemy.IconAssetPath));
            enemies.ForEach(enemy => add(enemy.NameAssetPath));
            foreach (var enemy in enemies)
            {
                foreach (var motion in MotionMaster.GetMotions(enemy.Params.CharacterID))
                {
                    add(BattleSound(motion.SoundID));
                }
            }
            enemies.ForEach(enemy => AddVoices(enemy, add));
            AddCardArt(env, add);
            if (env.Stage.BackgroundMaster is { } background)
            {
                add(AssetPathGetting.GetBattleStage(background.Name));
            }
        });
    }

    public IEnumerator Preload()
    {
        Input.MultiTouchEnabled = true;
        var assets = Assets = AssetManager.GetLoader();
        assets.Add(GatherAssetPaths(Environment));
        var stage = Environment.Stage.BackgroundMaster;
        yield return LoadWithStagePictures(assets, stage);
        yield return AddLayerScenes(LayerScenes, assets);
        if (stage is not null)
        {
            yield return AddStageScene(stage, assets);
            yield return SoundManager.Ready(stage.DownSoundID);
            yield return SoundManager.Ready(stage.WallHitSoundID);
        }
        yield return SoundManager.Ready(BattleSoundID.GetBattleSoundIDs());
        yield return SoundManager.BGMPlayer.Ready([Environment.Stage.StageBGM]);
    }

    /// <summary>The paths <paramref name="gather"/> names, each once (without regard to case) and in the order first named; empty ones left out.</summary>
    internal static IReadOnlyList<string> Distinct(Action<Action<string?>> gather)
    {
        var paths = new List<string>();
        gather(path =>
        {
            if (!string.IsNullOrEmpty(path) && !paths.Contains(path, StringComparer.OrdinalIgnoreCase))
            {
                paths.Add(path);
            }
        });
        return paths;
    }

    /// <summary>
    /// Loads the battle's assets in one batch (shown by the loading screen when there is one), then the pictures the
    /// stage scene names, which load with the rest before the scene is built.
    /// </summary>
    internal static IEnumerator LoadWithStagePictures(IAssetLoader assets, StageBackgroundMaster? stage)
    {
        ILoadingScreen.Current?.SetAssets(assets);
        yield return assets.Load();
        if (stage is not null && assets.Get<TextAsset>(AssetPathGetting.GetBattleStage(stage.Name)) is { } stageFile)
        {
            assets.Add(StagePictures(stageFile.Text));
            yield return assets.Load();
        }
    }

    /// <summary>Trims memory, adds the layer scenes one after another (their pictures from the battle's loader), and trims it again.</summary>
    internal static IEnumerator AddLayerScenes(IEnumerable<string> layers, IAssetLoader assets)
    {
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
    internal static IEnumerator AddStageScene(StageBackgroundMaster stage, IAssetLoader assets)
    {
        RegisterStageScene(stage.Name, assets);
        yield return SceneController.AddScene(stage.Name);
    }

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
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

    internal static void AddFighter(Battle.Controllers.Fighter fighter, Action<string?> add)
    {
        add(fighter.SpineAssetPath);
        add(fighter.IconAssetPath);
        add(fighter.NameAssetPath);
    }

    /// <summary>The player's cards' icons, cut-ins and names, every enemy card's cut-in and name, every card's line art, the hand's and cut-ins' own pictures, the status icons and the header's and announcements' pictures.</summary>
    internal static void AddCardArt(Battle.Interface.IBattleEnvironment env, Action<string?> add)
    {
        foreach (var card in env.Deck.Cards)
        {
            add(Battle.UI.CardArtPaths.Icon(card));
            add(Battle.UI.CardArtPaths.Cutin(card));
            add(Battle.UI.CardArtPaths.CutinName(card));
            add(Battle.UI.CardArtPaths.HighRarityCutin1(card));
            add(Battle.UI.CardArtPaths.HighRarityCutin2(card));
        }
        foreach (var card in env.RoundData.SelectMany(static round => round.EnemyAI?.Skills ?? []))
        {
            add(Battle.UI.CardArtPaths.Cutin(card));
            add(Battle.UI.CardArtPaths.CutinName(card));
            add(Battle.UI.CardArtPaths.HighRarityCutin1(card));
            add(Battle.UI.CardArtPaths.HighRarityCutin2(card));
        }
        AddInterfacePictures(add);
    }

    /// <summary>The pictures of the battle's interface itself: the hand's, the cut-ins', the status icons, the header's and the effects'.</summary>
    internal static void AddInterfacePictures(Action<string?> add)
    {
        foreach (var picture in BattleSkillPictures.All().Concat(BattleCutinPictures.All()).Concat(StatusIconPictures.All()).Concat(BattleHeaderPictures.All()).Concat(BattleEffectPictures.All()))
        {
            add(picture);
        }
    }

    internal static void AddVoices(Battle.Controllers.Fighter fighter, Action<string?> add)
    {
        if (fighter.VoiceMaster is { } voice)
        {
            add(BattleSound(voice.AttackLight));
            add(BattleSound(voice.AttackHeavy));
            add(BattleSound(voice.AttackFinish));
            add(BattleSound(voice.LoseDown));
        }
    }

    internal static string? BattleSound(string? id) => string.IsNullOrEmpty(id) ? null : AssetPathGetting.GetBattleSound(id);
}
