/*
 * Plays scripts with message commands and checks the balloons they put on the scene. The message
 * table is the second argument of Write, one key and its text to a line, and a command finds its
 * text by key. TalkDataList holds an entry for each script command, so its indexes count WaitTap
 * and the others too, while MsgDataList holds only the lines now showing. Balloons wait, write and
 * leave over several frames, so the step counts decide which state a test sees.
 */
using Common.Talk;
using Engine;
using Engine.UI;
using EventTalk;

namespace Game.Tests.Talk;

/// <summary>Talk lines in balloons: side replacement, grey-out of the other side, the missing key and the skip question.</summary>
public sealed class EventTalkMessageTests : TalkSceneTest
{
    private static GameObject Picture(TalkData line) => line.Obj!.Transform.Find("Balloon")!.GameObject;

    private static EventTalkMsgBalloon Balloon(TalkData line) => line.Obj!.GetComponentInChildren<EventTalkMsgBalloon>()!;

    /// <summary>Completes the line being written, then taps on.</summary>
    private void TapOn()
    {
        // A tap during a balloon's start wait does nothing, so the wait has to pass first. Then
        // one tap completes the line and another passes WaitTap.
        Step(10);
        Scene!.OnClickNextButton();
        Scene.OnClickNextButton();
    }

    /// <summary>
    /// Six frames are a tenth of a second: in the same style the new balloon waits that long for
    /// the old one to go. Another style swaps them without the wait.
    /// </summary>
    [Theory]
    [InlineData("normal_left", 6, true)]
    [InlineData("shout", 0, false)]
    public void A_second_line_on_the_same_side_replaces_the_first_a_tenth_later_or_at_once_for_another_style(string secondStyle, int framesOldStays, bool newShowsAtOnce)
    {
        Write(1, $"TalkMessage(normal_left, up, Vorn_0_0, 1, m1);\nWaitTap();\nTalkMessage({secondStyle}, up, Vorn_0_0, 1, m2);\nWaitTap();", "m1 あ\r\nm2 い\r\n");
        var context = LayOver(1);
        var first = context.TalkDataList![0];

        TapOn();
        // Index 1 is the WaitTap between the two lines.
        var second = context.TalkDataList[2];

        Assert.Equal([second], Scene!.MsgDataList);
        Assert.Equal(newShowsAtOnce, Picture(second).ActiveSelf);
        // For a stay of 6 frames this stops after 5, just before the old balloon goes; for 0 a
        // single frame is enough to destroy it.
        Step(framesOldStays == 0 ? 1 : framesOldStays - 1);
        Assert.Equal(framesOldStays == 0, first.Obj!.IsDestroyed);
        Step(2);
        Assert.True(first.Obj.IsDestroyed);
        Step(6);
        Assert.True(Picture(second).ActiveSelf);
    }

    [Fact]
    public void A_line_below_leaves_the_one_above_and_greys_it_out_when_it_tones_the_others_down()
    {
        // The second line's final true tones the others down. The lines stand up and down, so
        // neither replaces the other and both remain in MsgDataList.
        Write(1, "TalkMessage(normal_left, up, Vorn_0_0, 1, m1);\nWaitTap();\nTalkMessage(normal_right, down, Tessaldo_0_0, 1, m2, false, false, true);\nWaitTap();", "m1 あ\r\nm2 い\r\n");
        var context = LayOver(1);

        TapOn();

        var above = context.TalkDataList![0];
        Assert.False(above.Obj!.IsDestroyed);
        Assert.True(Balloon(above).IsGrayOut());
        Assert.Equal(new Color(0.65f, 0.65f, 0.65f, 1f), Picture(above).GetComponent<Graphic>()!.Color);
        Assert.False(Balloon(context.TalkDataList[2]).IsGrayOut());
        Assert.Equal(2, Scene!.MsgDataList.Count);
    }

    [Fact]
    public void A_key_the_table_lacks_shows_that_it_is_not_in_the_list()
    {
        // The table holds only the key other, so the lookup of m fails and the balloon shows a
        // notice naming the key.
        Write(1, "TalkMessage(normal_center, down, , 0, m);\nWaitTap();", "other はい\r\n");
        var context = LayOver(1);
        Step(2);

        Assert.Equal("[m]はリスト内にありません。", Balloon(context.TalkDataList![0]).GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// The rows are an unknown style, no arguments at all, and a known style with left where up or
    /// down belongs.
    /// </summary>
    [Theory]
    [InlineData("wide_left")]
    [InlineData("")]
    [InlineData("normal_left, left")]
    public void A_style_or_side_it_does_not_know_shows_no_balloon(string options)
    {
        Write(1, $"TalkMessage({options});\nWaitTap();", "m はい\r\n");
        LayOver(1);

        Assert.Empty(Scene!.MsgDataList);
    }

    [Fact]
    public void The_skip_question_stops_the_balloons_and_cancel_lets_them_go_on()
    {
        Write(1, "TalkMessage(normal_left, up, Vorn_0_0, 1, m1);\nWaitTap();", "m1 あいうえおかきくけこ\r\n");
        var context = LayOver(1);
        var balloon = Balloon(context.TalkDataList![0]);
        Scene!.SkipButton!.Press();
        // Read after the press, so that any letter written while the question is open would show
        // up as a difference.
        var shown = balloon.ShowMsgNum;

        Step(30);

        Assert.Equal(EventTalkScene.SkipQuestionText, Scene.SystemMessage!.GetComponentInChildren<Text>()!.Content);
        Assert.Equal(shown, balloon.ShowMsgNum);
        Scene.SystemMessage.Transform.Find("CancelButton")!.GameObject.GetComponent<Button>()!.Press();
        // Twelve frames are 0.2 s, time for about two letters at speed 1, so at least one more
        // must have appeared.
        Step(12);
        Assert.True(balloon.ShowMsgNum > shown);
    }

    /// <summary>
    /// Without a length the time is 0.1 s, and 300 becomes 0.3 s. The keyword anim sets only the
    /// flag and leaves the type at none, and Fade with a capital is not recognised.
    /// </summary>
    [Theory]
    [InlineData("fade", "", MessageExAnimType.fade, 0.1f, false)]
    [InlineData("shake", ", 300", MessageExAnimType.shake, 0.3f, false)]
    [InlineData("anim", "", MessageExAnimType.none, 0.1f, true)]
    [InlineData("Fade", "", MessageExAnimType.none, 0.1f, false)]
    public void The_window_animation_keyword_picks_the_entry_exactly_as_written(string keyword, string length, MessageExAnimType type, float seconds, bool inAnim)
    {
        Write(1, $"TalkMessageWindowAnim(normal_left, up, Vorn_0_0, 1, m, {keyword}{length});\nWaitTap();", "m はい\r\n");
        var context = LayOver(1);

        var balloon = Balloon(context.TalkDataList![0]);
        Assert.Equal((type, inAnim), (balloon.AnimType, balloon.InAnimFlag));
        Assert.Equal(seconds, balloon.StartTimeMax, 3);
    }

    [Fact]
    public void Placing_a_balloon_by_its_key_moves_only_the_newest_and_after_a_clear_the_next_line_shows_at_once()
    {
        // Both lines carry the key m, so the position command has two candidates and takes the
        // later. The entries run from 0 to 7, which puts the two lines at 0 and 1 and the line
        // after the clears at 6.
        Write(1, "TalkMessage(normal_left, up, Vorn_0_0, 1, m);\nTalkMessage(normal_left, down, Vorn_0_0, 1, m);\nSetMessageBalloonPosition(m, 40, -20);\n"
            + "WaitTap();\nClearMessage();\nClearMessage();\nTalkMessage(shout, up, Vorn_0_0, 1, m);\nWaitTap();", "m はい\r\n");
        var context = LayOver(1);

        Assert.Equal(System.Numerics.Vector3.Zero, context.TalkDataList![0].Obj!.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(40f, -20f, 0f), context.TalkDataList[1].Obj!.Transform.LocalPosition);
        // Enough frames to write both short lines out, so the single tap below passes WaitTap
        // instead of completing a line.
        Step(30);
        Scene!.OnClickNextButton();
        Step(8);
        Assert.True(context.TalkDataList[0].Obj!.IsDestroyed && context.TalkDataList[1].Obj!.IsDestroyed);
        Assert.Equal([context.TalkDataList[6]], Scene.MsgDataList);
        // The new balloon has no old one to wait for, so its start wait is off.
        Assert.False(Balloon(context.TalkDataList[6]).StartAnimWaitFlag);
    }

    [Fact]
    public void Sizing_a_balloon_by_its_key_gives_its_picture_the_size_with_its_text_inside()
    {
        Write(1, "TalkMessage(normal_right, down, Tessaldo_0_0, 1, m);\nSetMessageBalloonScale(m, 700, 170);\nWaitTap();", "m はい\r\n");
        var context = LayOver(1);
        Step(10);

        var line = context.TalkDataList![0];
        var picture = Picture(line).RectTransform!;
        var text = Balloon(line).GameObject.RectTransform!;
        Assert.Equal(new System.Numerics.Vector2(700f, 170f), picture.Size);
        // The size goes into the rectangle and not into the scale, which would stretch the
        // picture's content.
        Assert.Equal(System.Numerics.Vector3.One, Picture(line).Transform.LocalScale);
        Assert.True(text.Size.X <= picture.Size.X && text.Size.Y <= picture.Size.Y, $"the text ({text.Size}) is larger than its picture ({picture.Size})");
        Assert.True(Balloon(line).ArrowDisplayOff);
    }
}
