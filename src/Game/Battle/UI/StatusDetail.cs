using System.Numerics;
using Battle.Data;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Battle.UI;

/// <summary>
/// A fighter's popup of one status effect, beside the pressed icon: to its right for the player, to its left for
/// the enemy. An effect without an effect row (damage cut, stun) has no name to show, so it opens no popup.
/// </summary>
public sealed class StatusDetail : Component
{
    /// <summary>How far beside the icon the popup opens, in units.</summary>
    public const float Offset = 2.2f;

    [FileField] private Text detail = null!;

    /// <summary>The popup's place relative to the icon's, in units.</summary>
    public Vector3 DeltaPosition { get; set; }

    public Text? Detail => detail;

    public void Initialize(bool isPlayer) => DeltaPosition = new Vector3(isPlayer ? Offset : -Offset, 0f, 0f);

    public void Show(StatusIconData data, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.AbnormalMaster is not { } state)
        {
            Hide();
            return;
        }
        GameObject.SetActive(true);
        Transform.Position = position + (DeltaPosition * HudUnits.PointsPerUnit);
        detail.Content = StatusIconRules.DetailText(state, data.TotalValue);
    }

    public void Hide() => GameObject.SetActive(false);
}
