using Battle.Controllers;
using Engine.Content;

namespace Battle.UI;

/// <summary>
/// The fighters' identities in the header: the player's once, the enemy's at every round start. An enemy without a
/// name picture hides its name; the player's name keeps the visibility the header gives it.
/// </summary>
public sealed class HeaderDynamic : BattleComponent
{
    [FileField] private HeaderDynamicCommon player = null!;
    [FileField] private HeaderDynamicCommon enemy = null!;

    private BattleManager? manager;

    public HeaderDynamicCommon? Player => player;

    public HeaderDynamicCommon? Enemy => enemy;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        var fighter = manager.Env.Player;
        player.CharacterIcon?.Texture = BattlePictures.Texture(manager.Assets, fighter.IconAssetPath);
        player.CharacterName?.Texture = BattlePictures.Texture(manager.Assets, fighter.NameAssetPath);
        player.CharacterTitle?.Content = fighter.TitleName;
        manager.Round.OnStartRound.AddListener(OnStartRound);
    }

    public void OnStartRound()
    {
        if (manager?.Env.Enemy is not { } fighter || enemy is not { } side)
        {
            return;
        }
        side.CharacterIcon?.Texture = BattlePictures.Texture(manager.Assets, fighter.IconAssetPath);
        var name = BattlePictures.Texture(manager.Assets, fighter.NameAssetPath);
        if (side.CharacterName is { } picture)
        {
            picture.Texture = name;
            picture.GameObject.SetActive(name is not null);
        }
        side.CharacterTitle?.Content = fighter.TitleName;
    }
}
