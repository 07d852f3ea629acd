/*
 * Poses the fighters by outcome: a win gives the player Win_Hold and the opponent Lose_Hold, a
 * defeat the reverse. Initialize does it all in one call and needs data.Assets, which
 * ResultManager fills beforehand if it was unset.
 */
using System.Numerics;
using Common;
using Common.BattleResult;
using Engine;
using Engine.Content;

namespace Result.Common;

/// <summary>The result's fighters in their win or defeat poses: the player on the right, the opponent on the left when there is one.</summary>
public sealed class SpineController : Component
{
    public const string WinPoseName = "Win_Hold";
    public const string LosePoseName = "Lose_Hold";
    public const string WaitPoseName = "Wait";
    public const float FigureScale = 8f;

    [FileField] private MenuSpineObject player = null!;
    [FileField] private MenuSpineObject enemy = null!;
    [FileField] private GameObject? enemyCamera = null;

    public MenuSpineObject? Player => player;

    public MenuSpineObject? Enemy => enemy;

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Both the data's own loader and the one handed to ResultManager can be null; throwing
        // here stops before either figure is created.
        var assets = new AssetLoaderViews(data.Assets ?? throw new InvalidOperationException("The result's assets are not loaded."));
        var fighters = data.CharacterData;
        var isWin = data.TitleData.IsWin;
        player.Create(assets, fighters.PlayerCostumeID, true, isWin ? WinPoseName : LosePoseName, fighters.IsPlayerColor2P, WaitPoseName);
        // The single value fills all three axes, so the figure grows evenly to (8, 8, 8).
        player.SetScale(new Vector3(FigureScale));
        // A lone player moves to its parent's origin, and the early return means the enemy's
        // costume is not read.
        if (fighters.IsEmptyEnemy)
        {
            player.Transform.LocalPosition = Vector3.Zero;
            enemy.GameObject.SetActive(false);
            enemyCamera?.SetActive(false);
            return;
        }
        enemy.Create(assets, fighters.EnemyCostumeID, false, isWin ? LosePoseName : WinPoseName, fighters.IsEnemyColor2P, WaitPoseName);
        enemy.SetScale(new Vector3(FigureScale));
    }
}
