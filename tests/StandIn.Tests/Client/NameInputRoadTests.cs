/*
 * Drives the player-name window, built from its prefab on a headless canvas, against a server
 * started for the test. The constructor leaves the window inactive and the player named "いまの名前"; a
 * test then calls Open, which picks the mode, and Type, which plays the edit, the OK press and the
 * wait for the answer. Outcomes are read from the window's own objects, the local player data, the
 * posted paths and, for accepted names, the server's copy of the player.
 */
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>The player-name window on a headless client against the stand-in: the clean-up, the length checks, the registration and the two modes.</summary>
public sealed class NameInputRoadTests : IDisposable
{
    private const string Path = "player/register_player_name.php";

    private readonly StandInHost server = StandInHost.Start();
    private readonly MatchingClient client;
    private readonly PlayerData player;
    private readonly NameInputViewer viewer;
    /// <summary>
    /// Counts how often the window ran the callback given to viewer.Open. Type reads it too, so it
    /// is part of how a success is recognised; xUnit builds a new instance for each test, so it
    /// starts at 0.
    /// </summary>
    private int ended;

    public NameInputRoadTests()
    {
        // The client has to exist before the next line, which takes the current player as present.
        client = new MatchingClient(server);
        player = PlayerData.Manager.Get()!;
        player.Name = "いまの名前";
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        using var prefab = Prefab.Load(GameFiles.Path(NameInputViewer.PrefabFile));
        viewer = prefab.Instantiate(canvas.Transform).GetComponent<NameInputViewer>()!;
        viewer.GameObject.SetActive(false);
    }

    /// <summary>
    /// Limits are in UTF-16 units. The second name has 11 and loses its last one; 😀 and 𠮷 take two
    /// units each, and both units must go together; "ab" is the shortest name that is accepted.
    /// </summary>
    public static TheoryData<string, string> Typed => new()
    {
        { "ヴォルン使い", "ヴォルン使い" },
        { "十一文字の名前ですよね", "十一文字の名前ですよ" },
        { "ヴォ😀ルン", "ヴォルン" },
        { "𠮷野家の客", "野家の客" },
        { "ab", "ab" },
    };

    [Theory]
    [MemberData(nameof(Typed))]
    public void Ending_an_edit_drops_characters_outside_the_basic_plane_whole_and_cuts_to_ten_units_and_ok_registers_the_result(string typed, string sent)
    {
        Open(tutorial: true);

        var registered = Type(typed);

        Assert.Equal(sent, viewer.NameInputField!.Text);
        Assert.Equal(sent, viewer.LastSetName);
        Assert.True(registered);
        Assert.Equal(sent, player.Name);
        // Fetches the player again through the API, so the name stored by the server is checked
        // and not just the local copy.
        Assert.Equal(sent, client.Client.Run(new GetPlayerData { Request = { player_id = player.PlayerID } }).Response!.player_data!.name);
        Assert.Equal(1, ended);
        // A success in the tutorial form leaves the window open, unlike normal mode, where it
        // closes.
        Assert.True(viewer.IsOpen);
        Assert.Empty(client.Client.Errors);
    }

    [Theory]
    [InlineData("", true, "")]
    [InlineData("a", false, NameInputViewer.OneCharacterMessage)]
    [InlineData("ばかヴォルン", false, "使用できない単語が使われています\n名前を変更してください")]
    public void A_name_too_short_or_refused_is_told_in_the_window_and_changes_nothing(string typed, bool notice, string message)
    {
        Open(tutorial: true);

        var registered = Type(typed);

        Assert.False(registered);
        // An empty name raises the notice and no error window; the other two cases do the reverse.
        Assert.Equal(notice, viewer.NoInputAssertText!.ActiveSelf);
        Assert.Equal(!notice, viewer.ErrorViewer!.ActiveSelf);
        if (!notice)
        {
            Assert.Equal(message, viewer.ErrorMessage);
            viewer.ErrorClosingButton!.Press();
            Assert.False(viewer.ErrorViewer.ActiveSelf);
        }
        // Lengths 0 and 1 are stopped in the client and never posted. The third name has 6 units,
        // so it is posted and the refusal comes from the server.
        Assert.Equal(typed.Length >= 2, client.Client.PostedPaths().Contains(Path));
        Assert.Equal(("いまの名前", 0, true), (player.Name, ended, viewer.IsOpen));
        Assert.Empty(client.Client.Errors);
    }

    [Fact]
    public void The_empty_name_notice_stays_while_the_field_is_empty_and_goes_with_the_first_typed_character()
    {
        Open(tutorial: true);
        Assert.False(Type(""));
        Assert.True(viewer.NoInputAssertText!.ActiveSelf);

        // Writing an empty text over an empty one must not count as typing; only the next
        // assignment, with one character, hides the notice.
        viewer.NameInputField!.Text = "";
        Assert.True(viewer.NoInputAssertText.ActiveSelf);
        viewer.NameInputField.Text = "ヴ";
        Assert.False(viewer.NoInputAssertText.ActiveSelf);

        Assert.True(Type("ヴォルン使い"));
        Assert.False(viewer.NoInputAssertText.ActiveSelf);
    }

    [Fact]
    public void In_normal_mode_the_field_starts_with_the_name_closing_puts_it_back_and_a_success_closes_the_window()
    {
        Open(tutorial: false);
        Assert.Equal(("いまの名前", true), (viewer.NameInputField!.Text, viewer.CloseButton!.GameObject.ActiveSelf));
        Assert.Equal(NameInputViewer.NormalExplanation, viewer.ExpText!.Content);

        // Sets a draft without ending the edit or pressing OK, so closing has something unsaved to
        // discard.
        viewer.NameInputField.Text = "書きかけ";
        viewer.CloseButton.Press();
        Assert.Equal(("いまの名前", false), (viewer.NameInputField.Text, viewer.IsOpen));

        // Opens again without Initialize, so the normal mode chosen earlier has to last. The count
        // of 1 below also shows that closing by the button did not run the callback.
        viewer.Open(() => ended++);
        Assert.True(Type("新しい名前"));
        Assert.Equal(("新しい名前", false, 1), (player.Name, viewer.IsOpen, ended));
    }

    [Fact]
    public void The_tutorial_form_has_no_close_button_and_any_other_refusal_shows_the_common_error_text_in_the_window()
    {
        Open(tutorial: true);
        Assert.Equal(NameInputViewer.TutorialExplanation, viewer.ExpText!.Content);
        Assert.False(viewer.CloseButton!.GameObject.ActiveSelf);
        // Makes the server answer the registration path alone with an error. It is set after the
        // window is open and before the name is posted.
        server.Switches.Current = new StandIn.Api.SwitchState(ErrorCode: 100008, OnlyPath: Path);
        Assert.False(Type("ヴォルン使い"));

        Assert.Empty(client.Client.Errors);
        Assert.Equal(Common.Data.ErrorCode.GenericMessage, viewer.ErrorMessage);
        Assert.Equal(("いまの名前", 0), (player.Name, ended));
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }

    private void Open(bool tutorial)
    {
        viewer.Initialize(tutorial);
        viewer.Open(() => ended++);
    }

    /// <summary>Types the text, ends the edit, presses OK and steps until the call (if any) was answered; true when the name was taken.</summary>
    private bool Type(string text)
    {
        // Both values are taken before the input, because the result and the need to wait are
        // judged by comparing with them.
        var before = player.Name;
        var posted = client.Client.Clients.Attempts.Count;
        viewer.NameInputField!.Text = text;
        // Setting the text does not stand for leaving the field, so the end of the edit is raised
        // by hand. It must come before OK, as the clean-up of the name hangs on it.
        viewer.NameInputField.OnEndEdit.Invoke(viewer.NameInputField.Text);
        viewer.OkButton!.Press();
        client.Client.StepFrames(2);
        // No new attempt after two frames means that the window stopped the name itself, and there
        // is no answer to wait for.
        if (client.Client.Clients.Attempts.Count > posted)
        {
            client.Client.StepUntil(() => !viewer.IsRegistering);
            client.Client.StepFrames(2);
        }
        return player.Name != before || ended > 0;
    }
}
