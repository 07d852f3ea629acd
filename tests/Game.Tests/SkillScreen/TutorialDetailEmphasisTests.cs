/*
 * Places the emphasis panel from its prefab and checks the texts that Initialize fills, then which
 * part each showing method leaves in view. The constructor readies the level 3 cost, card 31 and
 * the panel in that order, and both tests call Initialize before they read anything.
 */
using Common;
using CommonUI.DeckEditor;
using Data.Master;

namespace Game.Tests.SkillScreen;

/// <summary>The lecture's emphasis panel over card 31 at level 2, whose level 3 costs 1,500 points.</summary>
public sealed class TutorialDetailEmphasisTests : SkillScreenTest
{
    private readonly TutorialDetailEmphasis panel;

    public TutorialDetailEmphasisTests()
    {
        // The base class defines the step to level 2 alone, so the step from 2 to 3 needs its own
        // row.
        SkillExpPatternMaster.Manager.Add(new SkillExpPatternMaster { SkillExpPatternID = Pattern, Level = 3, RequiredNum = 2, Point = 1500 });
        Card(31, level: 2);
        panel = Place<TutorialDetailEmphasis>("CommonUI/DeckEditor/TutorialDetailEmphasis.prefab.yaml");
    }

    [Theory]
    [InlineData(1, "110", "120")]
    [InlineData(2, SkillDetailFacts.NoPower, SkillDetailFacts.NoPower)]
    public void The_panel_fills_the_power_now_and_next_for_an_attack_card_only_and_the_points_with_separators_hidden(int type, string power, string next)
    {
        // The type has to be set before Initialize fills the texts. For type 1, level 2 gives 100
        // + 10 = 110 and level 3 gives 120.
        SkillBaseMaster.Manager.Get(31)!.Type = type;

        panel.Initialize(new LookupAssetLoader(), Data.Player.Skill.Manager.Get(31)!);

        // The first parameter rises from 100 by 10 a level.
        Assert.Equal((power, next, "1,500pt", false), (panel.Power, panel.NextPower, panel.PointText, panel.IsShown));
    }

    /// <summary>
    /// The flags follow the order in which the test unpacks Shown: power, effect, special, icon,
    /// points.
    /// </summary>
    public static TheoryData<string, bool[]> Showings => new()
    {
        { nameof(TutorialDetailEmphasis.SetActive), [false, false, false, false, false] },
        { nameof(TutorialDetailEmphasis.ActivePowerGroup), [true, false, false, false, false] },
        { nameof(TutorialDetailEmphasis.ActiveEffectGroup), [false, true, false, false, false] },
        { nameof(TutorialDetailEmphasis.ActiveSpecialGroup), [false, false, true, false, false] },
        { nameof(TutorialDetailEmphasis.ActiveTutorialDetailIcon), [false, false, false, true, false] },
        { nameof(TutorialDetailEmphasis.ActiveBuildupPointText), [false, false, false, false, true] },
    };

    [Theory]
    [MemberData(nameof(Showings))]
    public void Each_showing_leaves_exactly_its_part_in_view_whatever_was_shown_before(string showing, bool[] shown)
    {
        panel.Initialize(new LookupAssetLoader(), Data.Player.Skill.Manager.Get(31)!);
        // Two parts are shown first, so a showing that failed to hide the others would be caught.
        panel.ActivePowerGroup();
        panel.ActiveBuildupPointText();

        // GetMethod looks by name alone, so a showing has to stay public, without parameters and
        // without overloads.
        typeof(TutorialDetailEmphasis).GetMethod(showing)!.Invoke(panel, null);

        var (power, effect, special, icon, point) = panel.Shown;
        Assert.Equal(shown, new[] { power, effect, special, icon, point });
        Assert.True(panel.IsShown);
        panel.SetDisable();
        Assert.False(panel.IsShown);
    }
}
