using Battle.Controllers;
using Common;
using Engine;
using Engine.Content;

namespace Battle.UI;

/// <summary>A fighter's row of status-effect icons: seven slots filled in the order of the kinds; effects past the seventh are not shown.</summary>
public sealed class StatusIconDirector : BattleComponent
{
    public const int Capacity = 7;

    [FileField] private StatusIcon iconPrefab = null!;
    [FileField] private BuffIconHelper helper = null!;
    [FileField] private StatusDetail detail = null!;

    private readonly List<StatusIcon> icons = [];

    public IReadOnlyList<StatusIcon> Icons => icons;

    public override void Initialize(BattleManager manager)
    {
        for (var i = 0; i < Capacity; i++)
        {
            var icon = GameObject.Instantiate(iconPrefab, Transform, worldPositionStays: false);
            icon.Initialize(helper, detail);
            icons.Add(icon);
        }
    }

    /// <summary>Rebuilds every slot from the fighter's active effects; an unchanged slot restarts its cycle too.</summary>
    public void Show(FighterStatus status)
    {
        ArgumentNullException.ThrowIfNull(status);
        var list = status.GetActiveList();
        for (var i = 0; i < icons.Count; i++)
        {
            if (i < list.Count)
            {
                icons[i].SetStatusIcon(StatusIconRules.GetIconData(list[i]));
            }
            else
            {
                icons[i].Hide();
            }
        }
    }
}
