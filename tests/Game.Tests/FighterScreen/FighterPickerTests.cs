/*
 * Tests the window in which the player changes fighter, using seven fighters of whom three are
 * owned. The constructor fills the static tables afresh, and Picker then places the prefab,
 * initialises the window and its row, and records the selection on every tap event. Selection
 * lives in PlayerData, so the tests compare that value with the frame drawn on the buttons. A
 * counting server is installed as the web client to show that tapping sends nothing.
 */
using System.Numerics;
using Common;
using CommonUI;
using Data;
using Data.Master;
using Engine.UI;
using Game.Tests.CommonUI.Meta;

namespace Game.Tests.FighterScreen;

public sealed class FighterPickerTests : MetaViewTest
{
    private const string Window = "CommonUI/ChangeCharacterWindow.prefab.yaml";
    /// <summary>
    /// Kept so that a test can read its Calls. BuildClient records the URL before it throws, so a
    /// request stays visible even if its exception is swallowed on the way.
    /// </summary>
    private readonly CountingServer server;

    public FighterPickerTests()
    {
        server = CountingServer.Install();
        // Seven fighters in table order; the player owns the first, third and fourth, and 100003 is selected.
        CharacterStatusMaster.Manager.Clear();
        // The managers are static and outlive a test, so they are emptied before being filled;
        // leftover fighters would change the number of buttons and who is owned.
        Data.Player.Character.Manager.Clear();
        foreach (var id in new[] { 100001, 100002, 100003, 100004, 100005, 100006, 100007 })
        {
            CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = id });
        }
        foreach (var (id, level) in new[] { (100001, 3), (100003, 5), (100004, 1) })
        {
            Data.Player.Character.Manager.Add(new Data.Player.Character { CharacterID = id, Level = level });
        }
        PlayerData.Manager.Clear();
        PlayerData.Manager.Add(new PlayerData { PlayerID = 1, SelectedCharacterID = 100003 });
    }

    [Fact]
    public void The_row_holds_every_fighter_owned_ones_with_their_level_and_the_selected_one_framed()
    {
        var (picker, _) = Picker();
        var row = picker.GetCharacterSelectViewer()!;

        Assert.Equal("格闘士変更", picker.Title);
        Assert.Same(row.Transform, picker.Window!.Children[0]);
        Assert.Equal([100001, 100002, 100003, 100004, 100005, 100006, 100007], row.Buttons.Select(b => b.CharacterId));
        Assert.Equal(["3", "", "5", "1", "", "", ""], row.Buttons.Select(b => b.LevelText));
        // A locked fighter shows no level badge, not an empty one.
        Assert.Equal([true, false, true, true, false, false, false], row.Buttons.Select(b => b.IsLevelShown));
        Assert.Equal([false, false, true, false, false, false, false], row.Buttons.Select(b => b.IsSelected));
    }

    [Fact]
    public void A_tap_selects_the_fighter_in_memory_only_and_a_locked_fighter_does_nothing()
    {
        var (picker, tapped) = Picker();
        var row = picker.GetCharacterSelectViewer()!;
        picker.Open();
        Step(2);

        Driver.Click(row.Buttons[0].GameObject);
        Step();
        Assert.Equal(100001, PlayerData.Manager.Get()!.SelectedCharacterID);
        Assert.Equal([100001], tapped);
        Assert.Equal([true, false, false, false, false, false, false], row.Buttons.Select(b => b.IsSelected));

        // Button 1 is 100002, which the player does not own: the selection, the tap count and the
        // frame must all stay as the first click left them.
        Driver.Click(row.Buttons[1].GameObject);
        Step();
        Assert.Equal((100001, 1), (PlayerData.Manager.Get()!.SelectedCharacterID, tapped.Count));
        Assert.True(row.Buttons[0].IsSelected);

        // Calling the row directly has the same effect as a tap: the selection is written and the
        // event fires, taking the count to 2.
        row.SelectCharacter(100004);
        Assert.Equal((100004, 2), (PlayerData.Manager.Get()!.SelectedCharacterID, tapped.Count));
        // Extra frames give a delayed request time to show up before the call list is checked.
        Step(10);
        Assert.Empty(server.Calls);
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(-8f)]
    [InlineData(0f)]
    public void The_window_opens_as_wide_as_the_row_and_its_margin(float spacing)
    {
        var (picker, _) = Picker(spacing);
        var width = picker.GetCharacterSelectViewer()!.Buttons[0].GetRectTransform()!.Rect.Width;

        picker.Open();

        Assert.Equal(136f, width);
        // At a spacing of 12 this is 148 × 7 + 12 + 40 = 1088; at -8 it is 128 × 7 + 8 + 40 = 944.
        // The absolute value keeps a negative spacing from narrowing the margin.
        Assert.Equal(((width + spacing) * 7) + MathF.Abs(spacing) + 40f, picker.Window!.Size.X, 3);
        Assert.True(picker.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_stop_flag_holds_the_closing_button_and_the_back_key_but_not_close()
    {
        var (picker, _) = Picker();
        picker.Open();
        Step(2);
        picker.SetBottonStopFlag(true);

        Driver.Click(picker.ClosingButton!.GameObject);
        PressBack();
        Step();
        Assert.True(picker.GameObject.ActiveSelf);

        // The flag is still set here, which shows that it blocks the player's ways out but not a
        // call to Close from code.
        picker.Close();
        Assert.False(picker.GameObject.ActiveSelf);

        picker.SetBottonStopFlag(false);
        picker.Open();
        Step(2);
        PressBack();
        Step();
        Assert.False(picker.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_level_up_elsewhere_shows_on_opening_and_an_absent_fighter_s_place_is_the_origin()
    {
        var (picker, _) = Picker();
        // The level changes after the row was initialised, so opening has to read the owned
        // fighters again for the badge to show 4.
        Data.Player.Character.Manager.Get(100001)!.Level = 4;

        picker.Open();

        Assert.Equal("4", picker.GetCharacterSelectViewer()!.Buttons[0].LevelText);
        Assert.Equal(Vector3.Zero, picker.GetCharacterButtonPosition(999999));
        // Frames pass before positions are compared, so that the layout has placed the buttons.
        Step(2);
        Assert.Equal(picker.GetCharacterSelectViewer()!.Buttons[2].Transform.Position, picker.GetCharacterButtonPosition(100003));
        // 100002 is not owned, yet it gets the frame: this call does not apply the ownership check
        // that a tap does.
        picker.SetSelectFrame(100002);
        Assert.Equal([false, true, false], picker.GetCharacterSelectViewer()!.Buttons.Take(3).Select(b => b.IsSelected));
    }

    private (ChangeCharacterWindow Picker, List<int> Tapped) Picker(float? spacing = null)
    {
        var picker = Place<ChangeCharacterWindow>(Window);
        picker.GameObject.SetActive(false);
        if (spacing is { } s)
        {
            // The spacing is set before Initialize so that it is in place when the window works
            // out its size. The object is inactive by now, hence includeInactive. A null spacing
            // leaves the prefab's own value.
            picker.GameObject.GetComponentInChildren<CharacterSelectViewer>(includeInactive: true)!.GetComponent<HorizontalLayoutGroup>()!.Spacing = s;
        }
        picker.Initialize();
        var tapped = new List<int>();
        var tap = new UIEvent();
        picker.GetCharacterSelectViewer()!.Initialize(new LookupAssetLoader(), tap);
        // The listener reads the selection at the moment the event fires, so the recorded list
        // also proves that PlayerData is written before the event is raised.
        tap.AddListener(() => tapped.Add(PlayerData.Manager.Get()!.SelectedCharacterID));
        return (picker, tapped);
    }
}
