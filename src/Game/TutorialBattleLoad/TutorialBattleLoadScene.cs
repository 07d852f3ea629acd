using System.Collections;
using Battle.Versus;
using Common;
using Engine;
using Engine.Content;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;

namespace TutorialBattleLoad;

/// <summary>
/// The versus screen of tutorial battles 2 to 4: the lent fighter against the enemy while the jingles play; it adds
/// the battle at once and unloads itself when the battle stands, so it shows exactly as long as the battle loads.
/// </summary>
public sealed class TutorialBattleLoadScene : Component, IScene<TutorialBattleLoadSceneContext>
{
    public const string SceneFile = "TutorialBattleLoad/TutorialBattleLoadScene.prefab.yaml";

    [FileField] private VersusUI player = null!;
    [FileField] private VersusEnemyUI enemy = null!;

    private TutorialBattleLoadSceneContext? context;

    public TutorialBattleLoadSceneContext? Context => context;

    public static void RegisterScene() => SceneFiles.RegisterPrefab(TutorialBattleLoadSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(TutorialBattleLoadSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        SoundManager.BGMPlayer.Play(SoundIDWork.BGMVSStart);
        SoundManager.SEPlayer.PlayAbsolutely(SoundIDWork.JingleVSStart1);
        this.context = context;
        var assets = context.Assets;
        player.Initialize(assets.GetTexture(context.Player.BodyPath), assets.GetTexture(context.Player.HeadPath),
            assets.GetTexture(context.Player.NamePath));
        enemy.Initialize(
            [.. context.Enemy.BodyPathNames.Select(path => assets.GetTexture(path))],
            [.. context.Enemy.HeadPathNames.Select(path => assets.GetTexture(path))],
            assets.GetTexture(context.Enemy.GetNamePath()));
        StartCoroutine(Load());
    }

    public IEnumerator Load()
    {
        var battle = context ?? throw new InvalidOperationException("The versus screen is not initialised.");
        yield return battle.LoadBattle();
        SceneController.UnloadScene(TutorialBattleLoadSceneContext.SceneName);
    }
}
