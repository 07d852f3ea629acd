/*
 * Places the player panel, the league list and the league-change viewer from their prefabs and
 * checks what they show for a given league record. The panel is complete after Initialize, but the
 * list builds its rows over several frames after OpenViewer, so its cases wait through Built. The
 * league-change viewer plays an opening, takes taps through OnClose or its closing button, and
 * hides itself when the closing animation ends. IsSkip and IsEndPush record how far that sequence
 * has gone. Back-key bindings are shared outside the viewer, so their count is compared with the
 * one taken before.
 */
using System.Numerics;
using Common;
using Common.Data;
using Engine.UI;
using Game.Tests.CommonUI.Meta;
using Game.Tests.Result;
using PVPTop;
using Sound.Data;

namespace Game.Tests.PVPTop;

/// <summary>The PVP top's player panel, league list and league-change presentation, each from its prefab, headless.</summary>
public sealed class PVPTopViewTests : MetaViewTest
{
    public static TheoryData<int, int, float, bool, float, TextAnchor> Gauges => new()
    {
        // points, next league's points, fill, next shown, x of the points, alignment
        { 0, 150, 0f, true, 41f, TextAnchor.MiddleRight },
        { 20, 150, 0.1333f, true, 41f, TextAnchor.MiddleRight },
        { 150, 300, 0.5f, true, 41f, TextAnchor.MiddleRight },
        { 225, 300, 0.75f, true, 41f, TextAnchor.MiddleRight },
        { 320, 300, 1f, true, 41f, TextAnchor.MiddleRight }, // past the next league before the promotion is settled
        { 3600, 0, 1f, false, 148.4f, TextAnchor.MiddleLeft }, // the top league
    };

    [Theory]
    [MemberData(nameof(Gauges))]
    public void The_panel_fills_its_gauge_with_the_way_made_to_the_next_league_and_shows_the_top_league_alone(int point, int next, float fill, bool nextShown, float x, TextAnchor alignment)
    {
        var panel = Place<PlayerViewer>("PVPTop/PlayerViewer.prefab.yaml");

        // A next value of 0 means there is no higher league, and the record then gets league 10 to
        // match.
        panel.Initialize(new NoViewAssets(), new PvpLeagueInfo { LeagueID = next == 0 ? 10 : 2, LeaguePoint = point, NextLeaguePoint = next });

        // The fill is the points divided by the next league's points, counted from zero and not
        // from the current league's own start: 20 / 150 = 0.1333 and 150 / 300 = 0.5. It stops at
        // 1 for 320 / 300, and a next value of 0 gives a full gauge instead of a division.
        Assert.Equal(fill, panel.LeagueGauge!.FillAmount, 4);
        Assert.Equal((nextShown, nextShown), (panel.NextLeaguePoint!.GameObject.ActiveSelf, panel.SlashObject!.ActiveSelf));
        // With the slash and the next value hidden, the points move from x 41 to 148.4 and align
        // left.
        Assert.Equal(new Vector2(x, 46f), panel.LeaguePoint!.GameObject.RectTransform!.AnchoredPosition);
        Assert.Equal(alignment, panel.LeaguePoint.Alignment);
        Assert.Equal(point.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.LeaguePoint.Content);
    }

    [Fact]
    public void A_league_without_its_picture_shows_the_first_league_s()
    {
        var panel = Place<PlayerViewer>("PVPTop/PlayerViewer.prefab.yaml");
        var first = new Engine.Drawing.Texture(2, 2, new byte[16]);

        // The loader knows the picture of league 1 alone, so asking for league 7 yields null and
        // the panel has to fall back.
        panel.Initialize(new OnlyPicture(Orvik.AssetManagement.AssetPathGetting.GetPVPLeagueImage(1), first), new PvpLeagueInfo { LeagueID = 7, NextLeaguePoint = 2500 });

        Assert.Same(first, panel.LeagueBackImage!.Texture);
    }

    [Theory]
    [InlineData(10, 0.9f, 0)]
    [InlineData(1, 0f, 9)]
    [InlineData(5, 0.4f, 5)]
    [InlineData(11, 1f, -1)] // not in the table: the top, nothing marked
    public void The_list_runs_highest_first_marks_the_player_s_league_and_opens_scrolled_to_it(int league, float position, int marked)
    {
        var list = Place<LeagueViewer>("PVPTop/LeagueViewer.prefab.yaml");
        var loader = new PictureLoader(new FigureAssets());
        list.Initialize(loader, new PvpLeagueInfo { LeagueID = league });

        list.OpenViewer(loader, new PvpLeagueInfo { LeagueID = league });
        Built(list);

        Assert.Equal(Enumerable.Range(1, 10).Reverse(), list.Icons.Select(icon => icon.Data!.LeagueID));
        // These are the points of leagues 10 down to 1; the lowest league has none and shows
        // dashes.
        Assert.Equal(["3500", "3000", "2500", "2000", "1500", "1000", "600", "300", "150", "--"], list.Icons.Select(icon => icon.PointText));
        // Rows run downwards from league 10, so league 5 is at index 10 - 5 = 5. FindIndex gives
        // -1 when no row is marked, which is what league 11 expects.
        Assert.Equal(marked, list.Icons.ToList().FindIndex(icon => icon.IsSelected));
        // The expected values fit (league - 1) / 10: league 5 gives 0.4 and league 1 gives 0, the
        // bottom of the list.
        Assert.Equal(position, list.Scroll!.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_second_opening_keeps_the_rows()
    {
        var list = Place<LeagueViewer>("PVPTop/LeagueViewer.prefab.yaml");
        var loader = new PictureLoader(new FigureAssets());
        var info = new PvpLeagueInfo { LeagueID = 3 };
        list.Initialize(loader, info);
        list.OpenViewer(loader, info);
        Built(list);
        // Copied to a list of its own, so that a later rebuild of Icons could not change what it
        // is compared with.
        var rows = list.Icons.ToList();
        list.ClosingButton!.Press();
        Step();

        list.OpenViewer(loader, info);

        // Checked without stepping a frame: the rows must be there as soon as the list reopens,
        // with none added a second time.
        Assert.Equal(rows, list.Icons);
        Assert.True(list.GameObject.ActiveSelf);
        Assert.Equal(10, list.Icons.Count);
    }

    [Theory]
    [InlineData(1, 2, SoundIDWork.SELeagueUp)]
    [InlineData(2, 4, SoundIDWork.SELeagueDown)]
    public void A_league_change_names_the_league_left_and_its_sound(int flag, int left, string sound)
    {
        // Flag 1 is a promotion, so the league left is one below, 3 - 1 = 2. Flag 2 is a demotion,
        // so it is one above, 3 + 1 = 4.
        var art = LeagueChangeArt.Of(new PvpLeagueInfo { LeagueID = 3, LeagueChangeFlg = flag })!;

        Assert.Equal((left, sound), (art.FromLeague, art.Sound));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void No_change_presents_nothing_and_leaves_the_back_key_alone(int flag)
    {
        var viewer = Place<LeagueChangeViewer>("PVPTop/LeagueChangeViewer.prefab.yaml");
        // Taken before Initialize, because the viewer binds its closing button to the back key
        // when it has a change to present.
        var bound = CommonModule.BackKey.Bindings.Count;

        viewer.Initialize(new PvpLeagueInfo { LeagueID = 3, LeagueChangeFlg = flag }, new NoViewAssets());

        Assert.Null(LeagueChangeArt.Of(new PvpLeagueInfo { LeagueChangeFlg = flag }));
        Assert.False(viewer.GameObject.ActiveSelf);
        Assert.Equal(bound, CommonModule.BackKey.Bindings.Count);
    }

    [Fact]
    public void A_promotion_tapped_while_opening_loops_then_closes_and_hides_at_the_closing_s_end()
    {
        var viewer = Place<LeagueChangeViewer>("PVPTop/LeagueChangeViewer.prefab.yaml");
        viewer.Initialize(new PvpLeagueInfo { LeagueID = 3, LeagueChangeFlg = 1 }, new NoViewAssets());
        Step(2);
        Assert.Equal(LeagueChangeArt.OnPromote, viewer.Effect!.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Contains(viewer.ClosingButton!, CommonModule.BackKey.Bindings);

        viewer.OnClose();
        Step(2);
        // The first tap ends the opening without closing: a promotion goes on to its loop, and
        // IsEndPush stays false until the second tap.
        Assert.Equal((true, false, LeagueChangeArt.LoopPromote), (viewer.IsSkip, viewer.IsEndPush, viewer.Effect.GetCurrentAnimatorStateInfo(0).Name));

        viewer.OnClose();
        Step(2);
        Assert.Equal((true, LeagueChangeArt.OffPromote), (viewer.IsEndPush, viewer.Effect.GetCurrentAnimatorStateInfo(0).Name));
        // The details vanish as soon as the closing starts, while the viewer itself stays active
        // until the animation is over.
        Assert.False(viewer.DetailObject!.ActiveSelf);
        Step(60);
        Assert.False(viewer.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_demotion_s_first_tap_only_ends_the_opening_the_second_closes_and_later_taps_do_nothing()
    {
        var viewer = Place<LeagueChangeViewer>("PVPTop/LeagueChangeViewer.prefab.yaml");
        viewer.Initialize(new PvpLeagueInfo { LeagueID = 3, LeagueChangeFlg = 2 }, new NoViewAssets());
        Step(2);

        viewer.OnClose();
        Step(2);
        // A demotion shows no loop state here: after the first tap it is still in its opening
        // state, so IsSkip is the sign that the tap counted.
        Assert.Equal((true, false, LeagueChangeArt.OnDemote), (viewer.IsSkip, viewer.IsEndPush, viewer.Effect!.GetCurrentAnimatorStateInfo(0).Name));

        viewer.OnClose();
        Step(2);
        Assert.Equal((true, LeagueChangeArt.OffDemote), (viewer.IsEndPush, viewer.Effect.GetCurrentAnimatorStateInfo(0).Name));
        // A third tap during the closing must not restart it, or the viewer could still be showing
        // after these 60 frames.
        viewer.OnClose();
        Step(60);
        Assert.Equal(LeagueChangeArt.OffDemote, viewer.Effect.GetCurrentAnimatorStateInfo(0).Name);
        Assert.False(viewer.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_opening_left_to_end_waits_and_the_first_tap_closes()
    {
        var viewer = Place<LeagueChangeViewer>("PVPTop/LeagueChangeViewer.prefab.yaml");
        viewer.Initialize(new PvpLeagueInfo { LeagueID = 2, LeagueChangeFlg = 1 }, new NoViewAssets());

        Step(90);
        // Once the opening has run out, IsSkip is true without a tap, so the next press goes
        // straight to closing.
        Assert.Equal((true, false), (viewer.IsSkip, viewer.IsEndPush));
        viewer.ClosingButton!.Press();
        Step(2);

        Assert.Equal((true, LeagueChangeArt.OffPromote), (viewer.IsEndPush, viewer.Effect!.GetCurrentAnimatorStateInfo(0).Name));
    }

    /// <summary>
    /// Steps until the rows are built, for at most eleven frames, so a build that never ends fails
    /// the case instead of hanging it.
    /// </summary>
    private void Built(LeagueViewer list)
    {
        Step();
        for (var frame = 0; frame < 10 && list.IsBuilding; frame++)
        {
            Step();
        }
        Assert.False(list.IsBuilding);
    }

    /// <summary>
    /// Gives its picture for one path and null for any other, which lets a case act out a missing
    /// asset. Unloading does nothing, so the picture stays usable for the comparison.
    /// </summary>
    private sealed class OnlyPicture(string path, Engine.Drawing.Texture picture) : IViewAssetLoader
    {
        public Engine.Drawing.Texture? GetTexture(string asked) => asked == path ? picture : null;

        public Engine.Skeletons.SkeletonData? GetSkeleton(string asked) => null;

        public void UnLoad(string asked)
        {
        }
    }
}
