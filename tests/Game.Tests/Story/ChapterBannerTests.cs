/*
 * Opens the story scene with stages and chapters made for each test, then reads the map page that
 * results: which stages get a button, how the chains between buttons are sized and placed, where
 * the cursor stands, and how a page beside the centre is dimmed. Stages are made before the
 * context that Open takes. Expected positions are literal layout coordinates, so moving a button
 * in a layout breaks these tests.
 */
using System.Numerics;
using Common;
using Engine.UI;
using Story.UI;
using Color = Engine.Color;

namespace Game.Tests.Story;

public sealed class ChapterBannerTests : StorySceneTest
{
    [Fact]
    public void A_layout_of_eight_places_shows_the_first_eight_of_ten_stages_in_store_order_each_chained_to_the_next()
    {
        var ids = Enumerable.Range(1, 10).Select(i => StageOf(30100100 + i, Chapter1).StageID).ToList();

        // The 7 given to ChapterOf brings up the layout of eight places; the branching test
        // differs in its set-up by passing 10 here.
        Open(ContextOf(null, -1, -1, [ChapterOf(Chapter1, 7, true)], ids[0]));

        Assert.Equal(ids.Take(8), Centre.StageBannerList.Select(banner => banner.GetData()!.StageID));
        Assert.Equal(new Vector3(-362f, 14f, 0f), Centre.StageBannerList[1].Transform.LocalPosition);
        var chain = Chain(Centre.StageBannerList[0]);
        Assert.True(chain.GameObject.ActiveSelf);
        // The chain's width is the straight distance between the two buttons: 158 across and 115
        // up give about 195.4.
        Assert.Equal(Vector2.Distance(new(-520f, -101f), new(-362f, 14f)), chain.SizeDelta.X, 3);
        // The last button's chain runs from itself to itself.
        Assert.Equal(0f, Chain(Centre.StageBannerList[7]).SizeDelta.X);
    }

    [Fact]
    public void The_branching_layout_chains_button_7_to_8_and_9_and_draws_nothing_from_8()
    {
        var ids = Enumerable.Range(1, 10).Select(i => StageOf(30100100 + i, Chapter1).StageID).ToList();

        Open(ContextOf(null, -1, -1, [ChapterOf(Chapter1, 10, true)], ids[0]));

        var buttons = Centre.StageBannerList;
        Assert.Equal(10, buttons.Count);
        // Buttons are counted from 0. Button 8 ends its branch, so its chain is switched off
        // rather than given zero length.
        Assert.False(Chain(buttons[8]).GameObject.ActiveSelf);
        var last = Chain(buttons[9]);
        Assert.True(last.GameObject.ActiveSelf);
        // From button 7 at (292, 25) to button 9 itself at (528, -101), centred between them relative to button 9.
        Assert.Equal(Vector2.Distance(new(292f, 25f), new(528f, -101f)), last.SizeDelta.X, 3);
        // The middle is taken relative to button 9, which owns this chain: (-118, 63).
        Assert.Equal(new Vector3((292f - 528f) / 2f, (25f + 101f) / 2f, 0f), last.LocalPosition);
        Assert.Equal(1, buttons[9].Transform.GetSiblingIndex());
        // Button 7's own chain leads to button 8, 188 across and 76 up, about 202.8 long.
        Assert.Equal(Vector2.Distance(new(292f, 25f), new(480f, 101f)), Chain(buttons[7]).SizeDelta.X, 3);
    }

    [Theory]
    [InlineData(StageType.Boss, false, true, 100f)]
    [InlineData(StageType.Normal, false, true, 70f)]
    [InlineData(StageType.Normal, true, false, 0f)]
    public void The_cursor_stands_100_above_a_boss_70_above_any_other_and_hides_over_a_cleared_stage(StageType type, bool cleared, bool shown, float height)
    {
        StageOf(30100101, Chapter1, cleared: true);
        var best = StageOf(30100102, Chapter1, type, cleared: cleared);

        Open(ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true)], best.StageID));

        Assert.Equal(shown, Centre.CursorImage!.GameObject.ActiveSelf);
        if (shown)
        {
            var button = Centre.StageBannerList[1].Transform.LocalPosition;
            Assert.Equal(new Vector3(button.X, button.Y + height, 0f), Centre.CursorStandardPos);
            // The cursor's animation is already running, so its height is checked within 10 of the
            // standing position instead of exactly.
            Assert.InRange(Centre.CursorImage.Transform.LocalPosition.Y, button.Y + height - 10f, button.Y + height + 10f);
            Assert.NotNull(Centre.CursorAnimationCoroutine);
        }
    }

    [Fact]
    public void A_page_placed_with_black_0_7_shows_its_picture_at_grey_0_7_and_its_buttons_black_at_alpha_0_7()
    {
        var boss = StageOf(30100101, Chapter1, StageType.Boss, open: false);
        StageOf(30100201, Chapter2);
        Open(ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true), ChapterOf(Chapter2, 2, true)], 30100201));
        // The scene opens on chapter 2, whose stage is the one passed to ContextOf, so chapter 1
        // is a side page, found at index 3.
        var page = Viewer.ChapterBannerList[3];
        Step(2);

        Assert.Equal(Chapter1, page.MyChapterID);
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f, 0.7f), page.MyImage!.Color);
        var icon = page.StageBannerList.Single(banner => banner.GetData() == boss).BossIcon!;
        Assert.Equal(new Color(0f, 0f, 0f, 0.7f), icon.BGOffImage!.Color);
        // A locked boss on a dimmed page keeps its mark but stops its animation.
        Assert.True(icon.OffExclamation!.GameObject.ActiveSelf);
        Assert.False(icon.OffExclamationAnimObj!.ActiveSelf);
    }

    /// <summary>
    /// Takes the chain from whichever icon the banner carries, the stage icon first, and throws if
    /// neither gives one, so a wrong set-up fails here and not in a later comparison.
    /// </summary>
    private static RectTransform Chain(StageBanner banner) =>
        banner.StageIcon?.GetChainTransform() ?? banner.BossIcon?.GetChainTransform() ?? throw new InvalidOperationException("no chain");
}
