/*
 * Checks the talk engine's static helpers one at a time, with no talk running. Most tests are
 * tables of an input and the result worked out by hand, while the child search and animator tests
 * build small object trees with the two helpers at the end of the class. Much of what they pin
 * down is the answer to missing or odd input: null, an empty text, an index outside the options or
 * an unknown name gives a plain result instead of an exception.
 */
using Common.Talk;
using Engine;
using Engine.Animation;
using EventTalk;

namespace Game.Tests.Talk;

/// <summary>The talk engine's shared helpers: colours, the message lookup, the child search, animators, sound ids and option getters.</summary>
public sealed class EventTalkUtilTests : WorldTest
{
    /// <summary>Script values and the bytes they give by hand: each of r, g, b and 255 − a truncated, then taken modulo 256.</summary>
    [Theory]
    [InlineData(255f, 0f, 0f, 0f, 255, 0, 0, 255)]
    [InlineData(255f, 255f, 255f, 128f, 255, 255, 255, 127)]
    [InlineData(255f, 255f, 255f, 255f, 255, 255, 255, 0)]
    [InlineData(12.9f, 0.5f, 254.99f, 0f, 12, 0, 254, 255)]
    [InlineData(0f, 0f, 0f, 0.5f, 0, 0, 0, 254)]
    [InlineData(0f, 0f, 0f, 127.5f, 0, 0, 0, 127)]
    [InlineData(256f, 300f, -1f, -1f, 0, 44, 255, 0)]
    public void A_script_colour_counts_its_fourth_value_as_transparency(float r, float g, float b, float a, int red, int green, int blue, int alpha) =>
        Assert.Equal(new Color(red / 255f, green / 255f, blue / 255f, alpha / 255f), EventTalkUtil.Color255(r, g, b, a));

    /// <summary>
    /// At each level the direct children are compared first, and only then is each child searched
    /// to its bottom in turn. So "Deep" is found three levels down under First, although Later has
    /// one only two levels down. The parent itself is not a candidate, and a null parent finds
    /// nothing.
    /// </summary>
    [Fact]
    public void A_child_directly_below_wins_over_a_deeper_one_and_each_child_is_searched_through_before_the_next()
    {
        var parent = new GameObject("Root");
        var first = Child(parent, "First");
        var deep = Child(Child(first, "Middle"), "Target");
        var direct = Child(parent, "Target");
        var later = Child(parent, "Later");
        var below = Child(Child(first, "Other"), "Deep");
        Child(later, "Deep");

        Assert.Same(direct, EventTalkUtil.FindChild(parent, "Target"));
        Assert.Same(deep, EventTalkUtil.FindChild(first, "Target"));
        Assert.Same(below, EventTalkUtil.FindChild(parent, "Deep"));
        Assert.Null(EventTalkUtil.FindChild(parent, "Nobody"));
        Assert.Null(EventTalkUtil.FindChild(parent, "Root"));
        Assert.Null(EventTalkUtil.FindChild(null, "Target"));
    }

    /// <summary>
    /// Capitalising turns "idle" into "Idle", which is already playing, so its time must not go
    /// back to zero. "walk" becomes "Walk" and starts at 0.
    /// </summary>
    [Fact]
    public void Playing_the_state_already_playing_does_not_restart_it_and_a_missing_state_is_a_warning_naming_the_object()
    {
        var warnings = new List<string>();
        Log.Written += (level, line) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(line);
            }
        };
        var animator = Animated("Chara");
        EventTalkUtil.PlayAnim(animator, "Idle", capitalise: false);
        // Thirty frames are about half of the one-second state, far enough from zero for a restart
        // to show.
        Host.Step(30);
        var before = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;

        EventTalkUtil.PlayAnim(animator, "idle", capitalise: true);
        var kept = animator.GetCurrentAnimatorStateInfo(0);
        EventTalkUtil.PlayAnim(animator, "walk", capitalise: true);
        var walking = animator.GetCurrentAnimatorStateInfo(0);
        // The warning quotes the name as it was given, "jump", and the animator keeps playing
        // Walk. The null animator on the next line must add no warning, which the check for a
        // single one covers.
        EventTalkUtil.PlayAnim(animator, "jump", capitalise: true);
        EventTalkUtil.PlayAnim(null, "Idle", capitalise: false);

        Assert.True(before > 0.4f);
        Assert.Equal(("Idle", before), (kept.Name, kept.NormalizedTime));
        Assert.Equal(("Walk", 0f), (walking.Name, walking.NormalizedTime));
        Assert.Equal("[EventTalkScene] ERROR : Charaに、[jump]のアニメーションはありません", Assert.Single(warnings));
        Assert.Equal("Walk", animator.GetCurrentAnimatorStateInfo(0).Name);
        // The clip check does not capitalise, so "walk" is unknown to it although playing it with
        // capitalising works.
        Assert.Equal((true, false, false, false), (EventTalkUtil.ExistsAnimClip(animator, "Walk"), EventTalkUtil.ExistsAnimClip(animator, "walk"),
            EventTalkUtil.ExistsAnimClip(animator, null), EventTalkUtil.ExistsAnimClip(null, "Walk")));
    }

    /// <summary>
    /// Without a name, or with an empty one, only the time counts: 0.99 is still running and 1 has
    /// ended, even for the looping Idle. With a name, a different state playing means the awaited
    /// one is over, whatever the time.
    /// </summary>
    [Theory]
    [InlineData("Idle", 0.99f, null, false)]
    [InlineData("Idle", 1f, null, true)]
    [InlineData("Idle", 0.5f, "Idle", false)]
    [InlineData("Idle", 0.5f, "Walk", true)]
    [InlineData("Walk", 1.5f, "", true)]
    public void An_animation_has_ended_once_through_or_when_another_state_plays(string state, float time, string? name, bool ended)
    {
        var animator = Animated("Chara");
        animator.Play(state, 0, time);

        Assert.Equal(ended, EventTalkUtil.IsAnimEnd(animator, name, 0));
    }

    /// <summary>
    /// The name part is all that follows the last slash, so "Folder/" gives an empty text, and an
    /// id with no slash comes back whole. Null stays null. Sound effects and music follow the same
    /// rule.
    /// </summary>
    [Theory]
    [InlineData("Sound/Talk/se_3014_vorn_KH", true, "se_3014_vorn_KH")]
    [InlineData("Sound/Talk/se_3014_vorn_KH", false, "Sound/Talk/se_3014_vorn_KH")]
    [InlineData("se_3001_kettei", true, "se_3001_kettei")]
    [InlineData("Folder/", true, "")]
    [InlineData(null, true, null)]
    public void A_sound_or_music_id_gives_its_name_part_only_when_asked(string? id, bool nameOnly, string? expected) =>
        Assert.Equal((expected, expected), (EventTalkUtil.GetSEId(id, nameOnly), EventTalkUtil.GetBGMId(id, nameOnly)));

    /// <summary>
    /// The word may stand anywhere in the id but must match in case, and a part of it is not
    /// enough: "kadmiru" is recognised and "kadmir" is not.
    /// </summary>
    [Theory]
    [InlineData("se_3014_vorn_KH", true)]
    [InlineData("se_3058_kadmiru_KH", true)]
    [InlineData("voice_mott_01", true)]
    [InlineData("se_3014_VORN_KH", false)]
    [InlineData("se_kadmir_KH", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_sound_is_a_fighters_when_it_contains_a_character_word_exactly(string? id, bool expected) =>
        Assert.Equal(expected, EventTalkUtil.IsContainCharactorName(id));

    /// <summary>
    /// The blanks come off the key before the lookup. A missing key and a null key both give null,
    /// where the dictionary's own indexer would throw.
    /// </summary>
    [Theory]
    [InlineData(" msg_01 ", "一つ目")]
    [InlineData("msg_01", "一つ目")]
    [InlineData("msg_02", null)]
    [InlineData(null, null)]
    public void A_message_is_found_by_its_trimmed_key(string? key, string? expected) =>
        Assert.Equal(expected, EventTalkUtil.GetDicValue(new Dictionary<string, string> { ["msg_01"] = "一つ目" }, key));

    /// <summary>
    /// The time helper turns milliseconds into seconds, 1500 into 1.5. The sines are compared to
    /// six decimals because the conversion from degrees to radians rounds.
    /// </summary>
    [Fact]
    public void Time_and_angle_conversions()
    {
        Assert.Equal(1.5f, EventTalkUtil.GetTimeMStoDeltaTime(1500f));
        Assert.Equal(1f, EventTalkUtil.SinDeg(90f), 6);
        Assert.Equal(0.5f, EventTalkUtil.SinDeg(30f), 6);
        Assert.Equal(-1f, EventTalkUtil.SinDeg(270f), 6);
    }

    /// <summary>Getter results on the options (500, 1.75, "LEFT", "", "  up  ") of one command, by index.</summary>
    [Theory]
    [InlineData(0, 500, 500f, null, false, CharaPositionType.left)]
    [InlineData(1, 1, 1.75f, null, false, CharaPositionType.left)]
    [InlineData(2, 0, 0f, "LEFT", true, CharaPositionType.left)]
    [InlineData(3, 0, 0f, null, false, CharaPositionType.left)]
    [InlineData(4, 0, 0f, "Center", true, CharaPositionType.center)]
    [InlineData(5, 0, 0f, "2", false, CharaPositionType.left)]
    [InlineData(6, 0, 0f, "left,right", false, CharaPositionType.left)]
    public void The_option_getters_read_numbers_texts_and_members_by_name_only(int index, int whole, float number, string? text, bool isMember, CharaPositionType member)
    {
        // A number option carries its whole and fractional forms separately, which is why 1.75
        // reads as 1 and as 1.75. A text option reads as 0 in both, and an empty text reads as
        // null.
        var data = new TalkData(TalkCommandType.ShowChara,
            [TalkDataOption.Number(500, 500f), TalkDataOption.Number(1, 1.75f), TalkDataOption.Text("LEFT"), TalkDataOption.Text(""),
             TalkDataOption.Text("Center"), TalkDataOption.Text("2"), TalkDataOption.Text("left,right")]);

        // Member names match in any case, so "LEFT" is left. "2" and "left,right" are refused,
        // although the platform's own enum parsing accepts numbers and comma lists. A refusal
        // leaves left in the out value, so only the returned flag tells it from a real left.
        var found = EventTalkUtil.GetOptionsEnum<CharaPositionType>(data, index, out var value);

        Assert.Equal((whole, number, text, isMember, member),
            (EventTalkUtil.GetOptionsInt(data, index), EventTalkUtil.GetOptionsFloat(data, index), EventTalkUtil.GetOptionsString(data, index), found, value));
    }

    /// <summary>
    /// With a single option, -1 and 1 lie just outside either end. The answer is null and not 0, so
    /// a caller can tell an option that is absent from a text option, which reads as 0.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void An_option_that_is_not_there_has_no_value(int index)
    {
        var wait = new TalkData(TalkCommandType.Wait, [TalkDataOption.Number(5, 5f)]);

        Assert.Equal((null, null, null, false), (EventTalkUtil.GetOptionsInt(wait, index), EventTalkUtil.GetOptionsFloat(wait, index),
            EventTalkUtil.GetOptionsString(wait, index), EventTalkUtil.GetOptionsEnum<MoveDirectionType>(wait, index, out _)));
        // A null command and a command made without options are treated like an index out of
        // range.
        Assert.Equal((null, null), (EventTalkUtil.GetOptionsInt(null, 0), EventTalkUtil.GetOptionsString(null, 0)));
        Assert.Null(EventTalkUtil.GetOptionsInt(EventTalkScriptReader.GetSimpleScriptData(TalkCommandType.Wait), 0));
    }

    /// <summary>
    /// The third argument of the helper means ignoring case, hence the negation. "8" fails because
    /// numbers are not taken as names. A failure gives normal_left, the same value as a successful
    /// "normal_left", so the flag has to be compared too.
    /// </summary>
    [Theory]
    [InlineData("shout_b", true, false, MessageWindowType.normal_left)]
    [InlineData("shout_b", false, true, MessageWindowType.shout_B)]
    [InlineData("shout_B", false, true, MessageWindowType.shout_B)]
    [InlineData("normal_left", false, true, MessageWindowType.normal_left)]
    [InlineData("8", false, false, MessageWindowType.normal_left)]
    [InlineData(null, false, false, MessageWindowType.normal_left)]
    public void An_enumeration_name_parses_with_or_without_case_and_a_failure_is_the_zero_member(string? text, bool exactCase, bool parsed, MessageWindowType expected)
    {
        var found = EventTalkUtil.EnumTryParse<MessageWindowType>(text, !exactCase, out var value);

        Assert.Equal((parsed, parsed ? expected : MessageWindowType.normal_left), (found, value));
    }

    /// <summary>
    /// Returns the new child so that calls can be nested to build deeper levels. Children stand in
    /// the order they are made, and the search test depends on that order.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    /// <summary>
    /// Both states last one second, so normalised time equals seconds played; only Idle loops.
    /// </summary>
    private static Animator Animated(string name)
    {
        var animator = new GameObject(name).AddComponent<Animator>();
        animator.States = [new AnimatorState { Name = "Idle", Length = 1f, Loop = true }, new AnimatorState { Name = "Walk", Length = 1f }];
        return animator;
    }
}
