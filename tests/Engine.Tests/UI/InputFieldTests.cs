/*
 * Drives a single-line text field through simulated clicks, typing and key presses, then checks
 * its text, caret and events. The constructor builds a canvas holding the field and a button to
 * press elsewhere, subscribes ended to OnEndEdit and steps once before a test body runs. Tests
 * give the field focus by a click or ActivateInputField, since typing reaches it only while
 * focused. Text positions are counted in UTF-16 units.
 */
using System.Numerics;
using Engine.Automation;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class InputFieldTests : EngineTest
{
    private readonly GameDriver driver;
    private readonly InputField field;
    private readonly Button elsewhere;
    private readonly List<string> ended = [];

    public InputFieldTests()
    {
        driver = new GameDriver(Host);
        var canvas = UIFixture.Canvas();
        field = DefaultControls.CreateInputField(canvas.Transform, "Name", "名前を入力").At(new Vector2(640, 500));
        field.OnEndEdit.AddListener(ended.Add);
        elsewhere = DefaultControls.CreateButton(canvas.Transform, "OK", "決定").At(new Vector2(640, 200));
        Step();
    }

    [Fact]
    public void A_clicked_field_takes_typed_japanese_and_a_press_elsewhere_ends_the_edit()
    {
        // Nothing has focus yet, so this text must be dropped and not turn up in the later
        // asserts.
        driver.Type("無視");
        Assert.Equal("", field.Text);

        driver.Click(field.GameObject);
        Assert.True(field.IsFocused);
        driver.Type("こんにちは");
        driver.Type("世界");
        Assert.Equal("こんにちは世界", field.Text);
        Assert.Equal(7, field.CaretPosition);
        Assert.Equal("こんにちは世界", field.TextComponent!.Content);
        Assert.False(field.Placeholder!.Enabled);

        driver.Click(elsewhere.GameObject);
        Assert.False(field.IsFocused);
        Assert.Equal(["こんにちは世界"], ended);
    }

    [Fact]
    public void Ctrl_V_pastes_the_clipboard_at_the_caret_on_one_line()
    {
        Application.Clipboard = "東京\n大阪";
        field.ActivateInputField();
        driver.Type("都市：");
        driver.PressKey(KeyCode.LeftArrow);

        // The line break is removed, and the four remaining characters go in at caret 2, before
        // the colon, leaving the caret at 2 + 4 = 6.
        driver.Paste();

        Assert.Equal("都市東京大阪：", field.Text);
        Assert.Equal(6, field.CaretPosition);
    }

    [Fact]
    public void Backspace_delete_and_the_arrows_edit_around_the_caret_keeping_surrogate_pairs_whole()
    {
        field.ActivateInputField();
        // The middle character is a surrogate pair, so the caret starts at 4. Left moves it to 3,
        // and Backspace then removes units 1 and 2 together, leaving "ab" with the caret at 1.
        driver.Type("a𠮷b");

        driver.PressKey(KeyCode.LeftArrow);
        driver.PressKey(KeyCode.Backspace);
        Assert.Equal(("ab", 1), (field.Text, field.CaretPosition));
        driver.PressKey(KeyCode.Home);
        driver.PressKey(KeyCode.Delete);
        Assert.Equal(("b", 0), (field.Text, field.CaretPosition));
        driver.PressKey(KeyCode.Return);
        Assert.Equal(["b"], ended);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// A limit of 3 leaves one unit after "ab", too few for the pair, so the pair is dropped whole;
    /// 4 fits it and drops the "c". Zero means no limit.
    /// </summary>
    [Theory]
    [InlineData(5, "あいうえおかき", "あいうえお")]
    [InlineData(3, "ab𠮷", "ab")]
    [InlineData(4, "ab𠮷c", "ab𠮷")]
    [InlineData(0, "あいうえおかき", "あいうえおかき")]
    public void The_character_limit_counts_utf16_units_and_never_splits_a_pair(int limit, string typed, string kept)
    {
        field.CharacterLimit = limit;
        field.ActivateInputField();

        driver.Type(typed);

        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void The_filter_runs_every_frame_over_the_whole_text()
    {
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.Filter = text => new string(text.Where(char.IsAsciiLetterOrDigit).ToArray());
        field.ActivateInputField();

        driver.Type("ab１2ｃ");
        field.Text = "x-y";
        Step();

        Assert.Equal("xy", field.Text);
        // Raw text is reported first and the filtered text after it, so one edit gives two events
        // when the filter changes something. The full-width digit and letter are not ASCII and
        // fall out.
        Assert.Equal(["ab１2ｃ", "ab2", "x-y", "xy"], changes);
    }

    [Fact]
    public void A_field_that_cannot_be_used_ignores_focus_and_typing()
    {
        field.Interactable = false;
        driver.Click(field.GameObject);
        field.ActivateInputField();
        driver.Type("入力");

        Assert.Equal(("", false), (field.Text, field.IsFocused));
    }

    [Fact]
    public void The_caret_sits_after_the_last_character()
    {
        field.ActivateInputField();
        driver.Type("あい");

        var caret = (RectTransform)field.TextComponent!.Transform.Find("Caret")!;
        var last = field.TextComponent.Quads[^1];

        // The caret's anchored X is compared with the right edge of the last glyph quad, so both
        // must be measured from the same origin.
        Assert.Equal(last.BottomRight.X, caret.AnchoredPosition.X, 3);
    }
}
