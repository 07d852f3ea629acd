using System.Collections;
using Battle.Versus;
using Common;
using Engine;
using Engine.Content;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using R3;
using Sound.Data;

namespace PVPBattleLoad;

/// <summary>
/// The PVP versus screen: both players' fighters side by side with names, titles, levels and stat charts and the
/// first-move marker, while the jingles play and the battle loads under it. It unloads itself once both clients
/// have loaded. A pause while it stands means the game connection is closed as soon as the battle has loaded.
/// </summary>
public sealed class PVPBattleLoadScene : Component, IScene<PVPBattleLoadSceneContext>
{
    public const string SceneFile = "PVPBattleLoad/PVPBattleLoadScene.prefab.yaml";

    [FileField] private PVPVersusUI player = null!;
    [FileField] private PVPVersusUI enemy = null!;
    [FileField] private FirstImage firstImage = null!;

    private PVPBattleLoadSceneContext? context;
    private IDisposable? pauses;

    public PVPBattleLoadSceneContext? Context => context;

    public PVPVersusUI? Player => player;

    public PVPVersusUI? Enemy => enemy;

    public static void RegisterScene() => SceneFiles.RegisterPrefab(PVPBattleLoadSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(PVPBattleLoadSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        this.context = context;
        SoundManager.BGMPlayer.Play(SoundIDWork.BGMVSStart);
        SoundManager.SEPlayer.PlayAbsolutely(SoundIDWork.JingleVSStart1);
        var assets = context.Assets;
        player.Initialize(assets.GetTexture(context.Player.BodyPath), assets.GetTexture(context.Player.HeadPath), assets.GetTexture(context.Player.NamePath),
            context.Player, context.PlayerName, context.PlayerRadarData);
        enemy.Initialize(assets.GetTexture(context.Enemy.BodyPath), assets.GetTexture(context.Enemy.HeadPath), assets.GetTexture(context.Enemy.NamePath),
            context.Enemy, context.EnemyName, context.EnemyRadarData);
        firstImage.Initialize(context.IsPlayerFirst);
        pauses = Application.PauseChanged.Subscribe(_ => context.RequireDisconnect = true);
        StartCoroutine(Load());
    }

    public IEnumerator Load()
    {
        var versus = context ?? throw new InvalidOperationException("The versus screen is not initialised.");
        PersistentAssetHolder.DestroyObject();
        UnusedAssetRelease.Handler?.Invoke();
        yield return versus.LoadBattle();
        SceneController.UnloadScene(PVPBattleLoadSceneContext.SceneName);
        UnusedAssetRelease.Handler?.Invoke();
    }

    protected override void OnDestroy()
    {
        pauses?.Dispose();
        pauses = null;
    }
}
