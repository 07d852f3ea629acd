using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace CommonUI;

/// <summary>
/// A story chapter's treasure box icon: bronze, silver or gold, closed or open, with an attention animation while
/// the treasure can be collected. Screens make one per box from a template.
/// </summary>
public sealed class StoryTreasureBox : Component
{
    public const string PrefabFile = "CommonUI/StoryTreasureBox.prefab.yaml";

    [FileField] private Image treasureImage = null!;
    [FileField] private Animator canGetAnimator = null!;
    [FileField] private Button buttonObject = null!;
    [FileField] private Sprite colseTreasureBronze = null!;
    [FileField] private Sprite colseTreasureSilver = null!;
    [FileField] private Sprite colseTreasureGold = null!;
    [FileField] private Sprite openTreasureBronze = null!;
    [FileField] private Sprite openTreasureSilver = null!;
    [FileField] private Sprite openTreasureGold = null!;

    public Sprite? Picture => treasureImage.Sprite;

    public bool IsAttentionRunning => canGetAnimator.Enabled;

    /// <summary>A new icon made from <paramref name="data"/> for the box, or none when no picture fits.</summary>
    public static StoryTreasureBox? MakeTreasureObject(StoryTreasureBox data, TreasureStatus status, TreasureType type)
    {
        var picture = status switch
        {
            TreasureStatus.Open => data.OpenPicture(type),
            TreasureStatus.CanGet or TreasureStatus.CantGet => data.ClosedPicture(type),
            _ => null,
        };
        if (picture is null)
        {
            return null;
        }
        var icon = GameObject.Instantiate(data);
        icon.treasureImage?.Sprite = picture;
        icon.canGetAnimator?.Enabled = status == TreasureStatus.CanGet;
        return icon;
    }

    public Button? GetButtonData() => buttonObject;

    private Sprite? ClosedPicture(TreasureType type) => type switch
    {
        TreasureType.Bronze => colseTreasureBronze,
        TreasureType.Silver => colseTreasureSilver,
        TreasureType.Gold => colseTreasureGold,
        _ => null,
    };

    private Sprite? OpenPicture(TreasureType type) => type switch
    {
        TreasureType.Bronze => openTreasureBronze,
        TreasureType.Silver => openTreasureSilver,
        TreasureType.Gold => openTreasureGold,
        _ => null,
    };
}
