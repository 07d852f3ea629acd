/*
 * Checks the treasure box icons of the story, which StoryTreasureBox.MakeTreasureObject makes from
 * a placed template, a state and a kind.
 */
using CommonUI;

namespace Game.Tests.CommonUI.Meta;

public sealed class TreasureBoxTests : MetaViewTest
{
    /// <summary>
    /// A box that cannot be taken yet has the same closed picture as one that can, so the pulse is
    /// what tells them apart.
    /// </summary>
    [Theory]
    [InlineData(TreasureStatus.CanGet, TreasureType.Gold, "Treasure/TreasureBox_Gold_Close.png", true)]
    [InlineData(TreasureStatus.CantGet, TreasureType.Gold, "Treasure/TreasureBox_Gold_Close.png", false)]
    [InlineData(TreasureStatus.Open, TreasureType.Bronze, "Treasure/TreasureBox_Bronze_Open.png", false)]
    [InlineData(TreasureStatus.CantGet, TreasureType.Silver, "Treasure/TreasureBox_Silver_Close.png", false)]
    public void A_box_icon_shows_the_picture_of_its_kind_and_state_and_pulses_only_when_it_can_be_taken(TreasureStatus status, TreasureType type, string picture, bool pulsing)
    {
        var template = Place<StoryTreasureBox>(StoryTreasureBox.PrefabFile);

        var icon = StoryTreasureBox.MakeTreasureObject(template, status, type);

        Assert.NotNull(icon);
        // The result must be a new object, so that one template can serve for several boxes.
        Assert.NotSame(template, icon);
        Assert.Equal((picture, pulsing), (icon.Picture?.Name, icon.IsAttentionRunning));
        Assert.NotNull(icon.GetButtonData());
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(0, 7)]
    public void A_state_or_kind_outside_the_lists_makes_no_icon(int status, int type)
    {
        var template = Place<StoryTreasureBox>(StoryTreasureBox.PrefabFile);

        // C# casts any int to an enum without a check, so 3 and 7 do reach the method, which
        // answers with null instead of throwing.
        Assert.Null(StoryTreasureBox.MakeTreasureObject(template, (TreasureStatus)status, (TreasureType)type));
    }
}
