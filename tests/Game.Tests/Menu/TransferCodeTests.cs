/*
 * Follows the transfer code window through its panels: confirmation, password entry, generated
 * code and saved code. The answer to the active-code call decides which panel opens first, so each
 * test sets that answer or refusal before pressing the menu entry. Tests of the password go
 * through OpenPassword, which walks the confirmation path and hands back the input panel. Calls
 * made are read from Posted and errors from Failures.
 */
using Engine;
using Menu;
using Orvik.WebAPI;

namespace Game.Tests.Menu;

public sealed class TransferCodeTests : MenuTest
{
    private const string Active = "game/get_active_transfer_code.php";
    private const string Create = "game/create_transfer_code.php";

    /// <summary>
    /// Null and empty text both count as having no active code.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Without_an_active_code_the_window_opens_on_the_confirmation_whose_close_closes_it(string? code)
    {
        Answers[Active] = new() { ["transfer_code"] = code };
        var menu = Enter(alone: true);

        Press("Window/SuccessionData");
        var window = menu.DataSuccessionWindow!;
        Assert.True(window.Confirm!.GameObject.ActiveSelf);
        Assert.False(window.Saved!.GameObject.ActiveSelf);

        Press("DataSuccessionWindow/Confirm/Close");
        Assert.False(window.GameObject.ActiveSelf);
        Assert.True(menu.MenuWindow!.ActiveSelf);
    }

    [Fact]
    public void An_active_code_opens_the_saved_panel_and_closing_the_confirmation_of_a_new_one_returns_to_it()
    {
        Answers[Active] = new() { ["transfer_code"] = "ABCDEF123456" };
        var window = Enter(alone: true).DataSuccessionWindow!;

        Press("Window/SuccessionData");
        Assert.Equal("ABCDEF123456", window.Saved!.TransferCode);
        Press("DataSuccessionWindow/Saved/Create");
        Assert.True(window.Confirm!.GameObject.ActiveSelf);
        // The same close button shuts the whole window when there is no active code; here it must
        // lead back to the saved panel with the old code still shown.
        Press("DataSuccessionWindow/Confirm/Close");

        Assert.True(window.Saved.GameObject.ActiveSelf);
        Assert.Equal("ABCDEF123456", window.Saved.TransferCode);
    }

    /// <summary>
    /// The first row accepts 20 characters and refuses the 21st, which fixes the upper limit. The
    /// second refuses a character outside the Latin letters and digits, and the third replaces the
    /// whole text at once.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij1234567890", "abcdefghij1234567890x")] // a 21st character
    [InlineData("abcdefgh", "abcdefgh本")]
    [InlineData("abcdefgh", "0123456789012345678901234")] // pasted, 25 characters
    public void A_refused_text_is_undone_within_a_frame(string accepted, string typed)
    {
        var password = OpenPassword();
        password.Password!.Text = accepted;
        // This frame lets the accepted text settle, so that there is a value to return to when the
        // refused text arrives.
        Step();

        password.Password.Text = typed;
        Step();

        // The visible text and the password kept for the request must both go back, or the player
        // would send something other than what is shown.
        Assert.Equal((accepted, accepted), (password.Password.Text, password.PasswordString));
    }

    [Fact]
    public void Seven_characters_do_nothing_and_eight_issue_a_code_that_copy_puts_on_the_clipboard()
    {
        Answers[Create] = new() { ["transfer_code"] = "QWERTY098765" };
        var password = OpenPassword();
        var window = GameObject.FindObjectOfType<MenuScene>()!.DataSuccessionWindow!;

        password.Password!.Text = "1234567";
        Press("DataSuccessionWindow/InputPassword/Create");
        Assert.DoesNotContain(Create, Posted);

        password.Password.Text = "12345678";
        Press("DataSuccessionWindow/InputPassword/Create");
        Step(3);
        // Assert.Single with a value counts only matches of that path, so other calls in Posted,
        // such as the one for the active code, don't disturb it.
        Assert.Single(Posted, Create);
        Assert.True(window.Generated!.GameObject.ActiveSelf);
        Assert.Equal("QWERTY098765", window.Generated.TransferCode);

        Press("DataSuccessionWindow/Generated/Copy");
        Assert.Equal("QWERTY098765", Application.Clipboard);
        // The path given to Find starts at the scene's root, unlike the shorter paths given to
        // Press.
        Assert.True(GameObject.Find("MenuScene/View/DataSuccessionWindow/CopiedDialog")!.ActiveSelf);
        Assert.Empty(Failures);
    }

    [Fact]
    public void A_refused_call_goes_to_the_error_event_and_the_window_stays_as_it_was()
    {
        Refusals[Active] = 100008;
        var menu = Enter(alone: true);

        Press("Window/SuccessionData");
        Step(3);

        var error = Assert.IsType<WebAPIException>(Assert.Single(Failures));
        // The server's code must survive the trip to the error event unchanged.
        Assert.Equal(100008, error.ErrorCode);
        Assert.False(menu.DataSuccessionWindow!.Confirm!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Reaches the password panel by way of the confirmation, with three frames for the active-code
    /// reply before Ok is pressed. The return type needs global:: because inside this namespace the
    /// plain name Menu would mean Game.Tests.Menu.
    /// </summary>
    private global::Menu.UI.InputPassword OpenPassword()
    {
        var menu = Enter(alone: true);
        Press("Window/SuccessionData");
        Step(3);
        Press("DataSuccessionWindow/Confirm/Ok");
        return menu.DataSuccessionWindow!.InputPassword!;
    }
}
