/*
 * Tests the fighter screen's scrolling strip, which has room for six fighters and pages by one
 * slot. Open rebuilds the fighter tables for a given count, places the strip and lets it run two
 * frames before a test touches it. Paging, flicking, snapping and focusing are then judged by two
 * values that must agree: the slot index in ScrollCount and the content's horizontal offset, which
 * is minus the index times the slot width.
 */
using System.Numerics;
using CharacterScene;
using Common;
using Data;
using Data.Master;
using Engine.Automation;
using Engine.UI;
using Game.Tests.CommonUI.Meta;
using Owned = Data.Player;

namespace Game.Tests.FighterScreen;

/// <summary>The fighter screen's strip over fixture masters of n fighters, the first three owned: each slot is (136 × n + 12 × (n − 1)) / n wide.</summary>
public sealed class FighterStripTests : MetaViewTest
{
    private const string Strip = "CharacterScene/CharacterSelectOneScroll.prefab.yaml";

    public FighterStripTests() => MetaWorld.Load();

    [Theory]
    [InlineData(6, false, false)]
    [InlineData(7, true, true)]
    public void Only_more_than_six_fighters_can_be_dragged_and_the_right_arrow_alone_shows_at_the_start(int fighters, bool drags, bool right)
    {
        var strip = Open(fighters);

        Assert.Equal(fighters, strip.Buttons.Count);
        Assert.Equal(drags, strip.Scroll!.Enabled);
        Assert.Equal((right, false), (strip.RightButton!.GameObject.ActiveSelf, strip.LeftButton!.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_arrows_page_one_slot_and_the_left_one_shows_once_paged()
    {
        var strip = Open(8);

        // Eight fighters with six in view leave two slots to page, so the right arrow is still
        // there at index 1 and goes at index 2. One slot is (1088 + 84) / 8 = 146.5.
        Press(strip.RightButton!);
        Assert.Equal((1, -146.5f), (strip.ScrollCount, ContentX(strip)));
        Assert.Equal((true, true), (strip.RightButton!.GameObject.ActiveSelf, strip.LeftButton!.GameObject.ActiveSelf));
        Press(strip.RightButton!);
        Assert.Equal((2, false), (strip.ScrollCount, strip.RightButton.GameObject.ActiveSelf));
        Press(strip.LeftButton!);
        Assert.Equal((1, -146.5f), (strip.ScrollCount, ContentX(strip)));
    }

    [Fact]
    public void A_quick_short_flick_moves_one_slot_from_where_the_drag_began()
    {
        var strip = Open(8);
        Press(strip.RightButton!);

        var centre = GameDriver.CenterOf(strip.Scroll!.GameObject);
        // The drag covers 40 units, less than the half slot of 73.25, so snapping to the nearest
        // slot would return to index 1. Going on to index 2 shows that a quick flick is judged by
        // its direction.
        Driver.Drag(centre, centre - new Vector2(40f, 0f), frames: 4);
        Step(12);

        Assert.Equal((2, -293f), (strip.ScrollCount, ContentX(strip)));
    }

    /// <summary>
    /// Half a slot is 73.25, so -74 is just past the first midpoint and goes to index 1. The next
    /// midpoint is 146.5 + 73.25 = 219.75, so -220 goes to index 2.
    /// </summary>
    [Theory]
    [InlineData(-73f, 0, 0f)]
    [InlineData(-73.25f, 0, 0f)] // exactly half-way: the lower index
    [InlineData(-74f, 1, -146.5f)]
    [InlineData(-220f, 2, -293f)]
    public void A_slow_drag_snaps_to_the_nearer_slot(float x, int count, float target)
    {
        var strip = Open(8);
        strip.Scroll!.Content!.AnchoredPosition = new Vector2(x, 0f);
        Press(strip.RightButton!); // measures the slot (146.5 wide with eight) and moves one slot on
        // The press has moved the content, so the offset under test is put back before snapping is
        // asked for.
        strip.Scroll.Content.AnchoredPosition = new Vector2(x, 0f);

        // The tuple is evaluated from left to right, so GetNearPosition runs before ScrollCount is
        // read; swapping the two would compare the count from before the snap.
        Assert.Equal((target, count), (strip.GetNearPosition(), strip.ScrollCount));
    }

    /// <summary>
    /// With twelve fighters a slot is (1632 + 132) / 12 = 147 wide. Position 9 needs 9 - 6 = 3
    /// slots, hence -441; position 2 would give a negative index and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(9, 3, -441f)]
    [InlineData(6, 0, 0f)]
    [InlineData(2, 0, 0f)]
    public void Focusing_shows_the_fighter_as_the_last_of_the_six_or_the_start(int position, int count, float x)
    {
        var strip = Open(12);

        StartCoroutineOn(strip, strip.FocusCharacterButton(100000 + position));
        Step(3);

        Assert.Equal((count, x), (strip.ScrollCount, ContentX(strip)));
    }

    [Fact]
    public void A_locked_fighter_does_nothing_when_tapped_or_selected()
    {
        var tapped = 0;
        var strip = Open(7, tapEvent => tapEvent.AddListener(() => tapped++));

        // 100005 is locked, and is tried both by call and by click. The one event counted must
        // therefore come from selecting 100002, which is owned.
        strip.SelectCharacter(100005);
        Driver.Click(strip.Buttons[4].GameObject);
        strip.SelectCharacter(100002);

        Assert.Equal((1, 100002), (tapped, PlayerData.Manager.Get()!.SelectedCharacterID));
        Assert.Equal([false, true, false, false, false, false, false], strip.Buttons.Select(b => b.IsSelected));
    }

    private CharacterSelectOneScroll Open(int fighters, Action<UIEvent>? listen = null)
    {
        CharacterStatusMaster.Manager.Clear();
        Owned.Character.Manager.Clear();
        for (var i = 1; i <= fighters; i++)
        {
            CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = 100000 + i });
            if (i <= 3)
            {
                Owned.Character.Manager.Add(new Owned.Character { CharacterID = 100000 + i, Level = 1 });
            }
        }
        var strip = Place<CharacterSelectOneScroll>(Strip);
        var tapEvent = new UIEvent();
        // Listeners are attached before the strip receives the event, so a tap event raised as
        // early as Initialize would be counted too.
        listen?.Invoke(tapEvent);
        strip.Initialize(new LookupAssetLoader(), tapEvent);
        Step(2);
        return strip;
    }

    private void Press(Button button)
    {
        // Invokes the click event directly, with no pointer or hit test, then runs ten frames so
        // that the slide has ended before offsets are read.
        button.OnClick.Invoke();
        Step(10);
    }

    private static float ContentX(CharacterSelectOneScroll strip) => strip.Scroll!.Content!.AnchoredPosition.X;

    private static void StartCoroutineOn(CharacterSelectOneScroll strip, System.Collections.IEnumerator routine) => strip.StartCoroutine(routine);
}
