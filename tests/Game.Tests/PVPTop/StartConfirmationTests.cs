/*
 * Pins the two pure functions of StartConfirmationViewer: KindOf, which picks the kind of question
 * from four numbers, and TextOf, which words it.
 */
using PVPTop;

namespace Game.Tests.PVPTop;

/// <summary>Whether a battle asks first, over the box slots, the boxes owned and the day's skill points against the cap.</summary>
public sealed class StartConfirmationTests
{
    /// <summary>
    /// The boxes count as full only when owned equals slots, and the points once today's reach or
    /// pass the limit: 300 of 300 counts, 299 does not. The last row has two slots, so fullness is
    /// measured against the given number and not a fixed four.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 100, 300, ConfirmationType.Box)]
    [InlineData(4, 4, 300, 300, ConfirmationType.BoxPoint)]
    [InlineData(4, 4, 320, 300, ConfirmationType.BoxPoint)]
    [InlineData(4, 3, 300, 300, ConfirmationType.Point)]
    [InlineData(4, 0, 299, 300, ConfirmationType.None)]
    [InlineData(4, 5, 100, 300, ConfirmationType.None)] // more boxes than slots is not full
    [InlineData(4, 5, 300, 300, ConfirmationType.Point)]
    [InlineData(2, 2, 0, 300, ConfirmationType.Box)]
    public void The_kind_follows_full_slots_and_the_day_s_points(int slots, int owned, int today, int limit, ConfirmationType expected) =>
        Assert.Equal(expected, StartConfirmationViewer.KindOf(slots, owned, today, limit));

    /// <summary>
    /// TextOf is given no slot count, so the four in the combined text is fixed wording. The
    /// comparison is exact, down to line breaks and the differing characters 越 and 超.
    /// </summary>
    [Fact]
    public void The_texts_name_the_skill_points_where_they_are_counted_and_four_boxes_whatever_the_slots()
    {
        Assert.Equal("つづらの所持枠が一杯なため、\nこれ以上入手することが出来ません\n戦闘を開始しますか?", StartConfirmationViewer.TextOf(ConfirmationType.Box, "強化pt"));
        Assert.Equal("本日の獲得強化ptが一定値を越えたので\nこれ以上入手することが出来ません\n戦闘を開始しますか?", StartConfirmationViewer.TextOf(ConfirmationType.Point, "強化pt"));
        Assert.Equal("つづらを4つ所持し、\n本日の獲得強化ptが一定値を超えたので\nどちらもこれ以上入手出来ません\n戦闘を開始しますか?", StartConfirmationViewer.TextOf(ConfirmationType.BoxPoint, "強化pt"));
        Assert.Empty(StartConfirmationViewer.TextOf(ConfirmationType.None, "強化pt"));
    }
}
