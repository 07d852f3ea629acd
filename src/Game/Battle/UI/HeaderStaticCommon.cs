using Engine;
using Engine.Content;

namespace Battle.UI;

/// <summary>One side's gauges and icons in the battle header: its status-icon row with its popup and its special-move gauge.</summary>
public sealed class HeaderStaticCommon : Component
{
    [FileField] private StatusIconDirector status = null!;
    [FileField] private StatusDetail statusDetail = null!;
    // The player's side goes without one: its gauge sits in the skill hand.
    [FileField] private SkillGaugeSet? skillGauge = null;

    public StatusIconDirector? Status => status;

    public StatusDetail? StatusDetail => statusDetail;

    public SkillGaugeSet? SkillGauge => skillGauge;
}
