/*
 * Tests a single balloon apart from any talk script. The constructor builds it from the real
 * prefab under a canvas, and each test gives it a line with SetMsg and then steps the host's
 * clock. The balloon moves through the states of MOVE_FLAG, from writing its text to waiting and
 * then fading out, and destroys its own root at the end. At 60 frames a second a tenth of a second
 * is 6 frames, from which most step counts follow.
 */
using Common;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using EventTalk;

namespace Game.Tests.Talk;

/// <summary>One balloon of the talk screen's own template on the fixed clock of 1/60 s.</summary>
public sealed class EventTalkMsgBalloonTests : WorldTest
{
    private readonly GameObject root;
    private readonly EventTalkMsgBalloon balloon;

    public EventTalkMsgBalloonTests()
    {
        var canvas = GameObject.CreateUI("TestCanvas");
        canvas.AddComponent<Canvas>();
        using var template = Prefab.Load(GameFiles.Path("EventTalk/TalkBalloon.prefab.yaml"));
        // The instance is made before the template is disposed at the end of the constructor, and
        // it is activated so that it runs when the host steps.
        root = template.Instantiate(canvas.Transform);
        root.SetActive(true);
        balloon = root.GetComponentInChildren<EventTalkMsgBalloon>()!;
    }

    private Text Text => balloon.GetComponent<Text>()!;

    private GameObject Picture => root.Transform.Find("Balloon")!.GameObject;

    /// <summary>
    /// The arrow has no flag of its own to read here, so its state is taken from the animator on
    /// the root.
    /// </summary>
    private string Arrow => root.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Idle2") ? "Idle2" : "other";

    private void Step(int frames = 1) => Host.Step(frames);

    /// <summary>
    /// At speed 1 a letter takes 6 frames, so 5 frames show none, 7 show one and 13 show two. At
    /// 0.5 it takes 3, so 4 frames show one and 7 show two. Counts just past a multiple avoid
    /// depending on float rounding.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 5, 0)]
    [InlineData(1f, false, 7, 1)]
    [InlineData(1f, false, 13, 2)]
    [InlineData(0.5f, false, 7, 2)]
    [InlineData(0.5f, false, 4, 1)]
    [InlineData(1f, true, 1, 5)]
    [InlineData(0f, false, 1, 5)]
    public void A_speed_of_tenths_of_a_second_reveals_one_character_a_step_and_fast_or_zero_shows_all_at_once(float speed, bool fast, int frames, int shown)
    {
        balloon.SetMsg("abcde", fast, speed, false, false, false);

        Step(frames);

        Assert.Equal(shown, balloon.ShowMsgNum);
    }

    [Fact]
    public void A_line_break_counts_toward_the_raw_length_so_the_arrow_of_x_br_y_comes_at_six_steps()
    {
        balloon.SetMsg("x<br>y", false, 1f, false, false, false);

        // Three visible characters at 6 frames each. The raw text has six, br and its brackets
        // included, so the balloon goes on counting to 36 frames.
        Step(18);
        Assert.Equal("x\ny", Text.Content); // every letter shows after three steps of 0.1 s
        var frames = 18;
        // The limit of 60 ends the loop if the state never changes, and the range check then
        // fails.
        while (balloon.MoveFlag == EventTalkMsgBalloon.MOVE_FLAG.START_ANIM && frames < 60)
        {
            Step();
            frames++;
        }

        Assert.InRange(frames, 36, 37); // 6 × 0.1 s, give or take the float sum of sixtieths
        // The animator takes up its new state a frame after the flag changes.
        Step();
        Assert.Equal("Idle2", Arrow);
    }

    [Fact]
    public void The_long_dash_goes_2_up_paired_with_its_quad_through_the_tags_and_small_kana_stay_where_the_font_puts_them()
    {
        Text.Content = "<b>aっ</b>―<color=#ff0000>b</color>";
        var laidOut = Text.Quads.ToArray();
        // ModifyMesh writes into the array it is given, so a second array keeps the laid-out
        // positions for comparison.
        var moved = laidOut.ToArray();

        balloon.ModifyMesh(Text, moved);

        var rises = moved.Select((quad, i) => quad.BottomLeft.Y - laidOut[i].BottomLeft.Y).ToArray();
        // Each tag character counts as a quad with a rise of 0. If the tags were left out, the
        // dash would be paired with the wrong quad.
        var expected = Text.Content.Select(c => c == '―' ? 2f : 0f).ToArray();
        Assert.Equal(expected, rises);
        Assert.Equal(Text.Content.Length, laidOut.Length); // one quad per character, tags included
        Assert.True(laidOut[Text.Content.IndexOf('っ', StringComparison.Ordinal)].CodePoint == 'っ');
    }

    [Fact]
    public void A_shake_of_300_ms_starts_near_200_wide_and_ends_exactly_at_rest()
    {
        var rest = Picture.Transform.LocalPosition;
        balloon.SetMsg("abc", false, 1f, false, false, false);
        balloon.SetAnimType(MessageExAnimType.shake, 300f, false);

        Step(2);
        var first = Picture.Transform.LocalPosition - rest;
        Assert.InRange(Math.Abs(first.X), 0f, 97f);
        Assert.InRange(Math.Abs(first.Y), 0f, 97f);
        Assert.NotEqual(rest, Picture.Transform.LocalPosition);

        // 300 ms are 18 frames, and with the two above 20 have passed. The position is compared
        // exactly, so a small leftover offset would fail.
        Step(18);
        Assert.Equal(rest, Picture.Transform.LocalPosition);
    }

    [Fact]
    public void After_its_wait_the_text_fades_out_over_a_second_and_the_balloon_goes_a_tenth_later()
    {
        balloon.SetMsg("ab", true, 1f, false, false, false);
        balloon.SetWaitCntMax(1000f);
        balloon.SetOutFadeFlag(true);

        Step(3);
        Assert.Equal(EventTalkMsgBalloon.MOVE_FLAG.WAIT, balloon.MoveFlag);
        // The wait of 1000 ms takes 60 frames; the three before it only finish the line, which is
        // shown at once.
        Step(60);
        Assert.Equal(EventTalkMsgBalloon.MOVE_FLAG.OUT_ANIM, balloon.MoveFlag);
        Step(30);
        Assert.InRange(Text.Color.A, 0.45f, 0.55f);
        // 30 and 31 frames together pass the 60 of the fade. The root outlives it by a tenth of a
        // second, which the last 7 frames cover.
        Step(31);
        Assert.Equal(0f, Text.Color.A);
        Assert.False(root.IsDestroyed);
        Step(7);
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void A_tap_in_the_start_wait_does_nothing_and_a_tap_on_a_written_line_puts_its_arrow_away()
    {
        // The last argument turns the start wait on, which keeps the picture hidden and the text
        // unwritten for its first frames.
        balloon.SetMsg("abcdef", false, 1f, false, false, true);
        Step(2);

        Assert.False(balloon.SetMsgShowAll());
        Assert.Equal(0, balloon.ShowMsgNum);
        Assert.False(Picture.ActiveSelf);

        // Eight frames in all, past the wait of a tenth of a second, so taps count from here.
        Step(6);
        Assert.True(Picture.ActiveSelf);
        // True means that the tap was used to complete the line. The next one finds it written,
        // returns false so the caller may go on, and turns the arrow off.
        Assert.True(balloon.SetMsgShowAll());
        Assert.Equal("abcdef", Text.Content);
        Assert.False(balloon.SetMsgShowAll());
        Assert.True(balloon.ArrowDisplayOff);
    }

    [Fact]
    public void Grey_out_darkens_the_balloon_picture_to_0_65_and_back()
    {
        balloon.SetMsg("a", true, 1f, false, false, false);

        balloon.SetGrayOut(true);
        Assert.Equal(new Color(0.65f, 0.65f, 0.65f, 1f), Picture.GetComponent<Graphic>()!.Color);
        balloon.SetGrayOut(false);

        Assert.Equal(Color.White, Picture.GetComponent<Graphic>()!.Color);
        Assert.False(balloon.IsGrayOut());
    }
}
