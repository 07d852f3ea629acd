/*
 * Shows the opponent of a PVP battle or forced quit, taking the record from whichever of the two
 * answers matches the result type. Initialize hides the panel first and shows it only once a rival
 * is found, then prepares the follow state, the profile button and the viewers that the button's
 * click relies on.
 */
using Common;
using Common.BattleResult;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Result.PVPBattle;

/// <summary>
/// The PVP opponent: name (the id for a rival without one), follow mark and a button to their profile; hidden after
/// every other kind of battle.
/// </summary>
public sealed class RivalController : Component
{
    [FileField] private Text rivalName = null!;
    [FileField] private Button detailButton = null!;
    [FileField] private UserViewer userViewer = null!;
    [FileField] private UserFollowData userFollow = null!;
    [FileField] private UserSkillDetailViewer skillDetailViewer = null!;

    public string ShownName => rivalName.Content;

    public UserFollowData? Follow => userFollow;

    public UserViewer? Viewer => userViewer;

    public Button? DetailButton => detailButton;

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        GameObject.SetActive(false);
        var rival = data.Type switch
        {
            ResultType.PVPBattle => data.FinishBattleData.PVPResult?.rival_info,
            ResultType.PVPForceQuit => data.FinishBattleData.ForceQuitPVPResult?.rival_info,
            _ => null,
        };
        if (rival is null)
        {
            return;
        }
        GameObject.SetActive(true);
        userFollow.Initialize(rival.friend_state, rival.player_id);
        // Old listeners go first, since each one captured its own rival and a repeated Initialize
        // would otherwise open the viewer more than once per click.
        detailButton.OnClick.RemoveAllListeners();
        detailButton.OnClick.AddListener(() => userViewer.OpenViewer(rival, userFollow));
        rivalName.Content = PlayerLabel.Of(rival.name, rival.player_id);
        userViewer.Initialize(data.Assets);
        // The skill viewer needs a loader for its views, so it is left uninitialized when the
        // result has none.
        if (data.Assets is { } assets)
        {
            skillDetailViewer.Initialize(new AssetLoaderViews(assets));
        }
    }
}
