using System.Collections;
using Battle.Versus;
using Common;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;

namespace BattleLoad;

/// <summary>
/// The versus screen: both sides' portraits and the first-move marker while two jingles play. At once it adds the
/// battle scene under itself and unloads itself when that is ready, so it shows exactly as long as the battle loads.
/// </summary>
public sealed class BattleLoadScene : Component, IScene<BattleLoadSceneContext>
{
    public const string SceneFile = "BattleLoad/BattleLoadScene.prefab.yaml";

    [FileField] private VersusUI player = null!;
    [FileField] private VersusEnemyUI enemy = null!;
    [FileField] private FirstImage firstImage = null!;

    private BattleLoadSceneContext? context;

    public BattleLoadSceneContext? Context => context;

    public static void RegisterScene() => SceneFiles.RegisterPrefab(BattleLoadSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(BattleLoadSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        SoundManager.BGMPlayer.Play(SoundIDWork.BGMVSStart);
        SoundManager.SEPlayer.PlayAbsolutely(SoundIDWork.JingleVSStart1);
        this.context = context;
        var assets = context.Assets;
        player.Initialize(Picture(assets, context.Player.BodyPath), Picture(assets, context.Player.HeadPath), Picture(assets, context.Player.NamePath), context.Player);
        enemy.Initialize(
            [.. context.Enemy.BodyPathNames.Select(path => Picture(assets, path))],
            [.. context.Enemy.HeadPathNames.Select(path => Picture(assets, path))],
            Picture(assets, context.Enemy.GetNamePath()));
        firstImage.Initialize(context.IsPlayerFirst);
        StartCoroutine(Load());
    }

    public IEnumerator Load()
    {
        var battle = context ?? throw new InvalidOperationException("The versus screen is not initialised.");
        PersistentAssetHolder.DestroyObject();
        UnusedAssetRelease.Handler?.Invoke();
        yield return battle.LoadBattle();
        SceneController.UnloadScene(BattleLoadSceneContext.SceneName);
        UnusedAssetRelease.Handler?.Invoke();
    }

    /// <summary>A loaded picture's texture; none when the loader lacks it.</summary>
    public static Texture? Picture(IAssetLoader? assets, string path) => assets.GetTexture(path);
}
