/*
 * Tests the two item views: ItemDetail, the popup that describes an item, and ItemPrefab, the tile
 * that opens such a popup while held. The popup tests cover its clamped position, its owned-count
 * text and its hold on the back key; the tile tests cover its labels and the popup's place near
 * the screen edge. Counts come from the player that MetaWorld loads, so tests that read owned
 * counts load it first.
 */
using System.Numerics;
using Common;
using CommonUI;
using DataUtility;
using Engine;

namespace Game.Tests.CommonUI.Meta;

public sealed class ItemViewTests : MetaViewTest
{
    /// <summary>
    /// The axes are clamped apart from each other and the limits themselves are allowed: (-422,
    /// 100) becomes (-421, 100), while (421, -241) stays. The depth of 5 passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(500, 300, 421, 241)]
    [InlineData(-500, -300, -421, -241)]
    [InlineData(421, -241, 421, -241)]
    [InlineData(-422, 100, -421, 100)]
    public void A_400_by_200_popup_is_kept_within_421_and_241_of_the_centre(float x, float y, float expectedX, float expectedY)
    {
        var detail = Place<ItemDetail>(ItemDetail.PrefabFile);
        detail.Initialize();

        Assert.Equal(new Vector3(-421, -241, 0), detail.PositionMin);
        Assert.Equal(new Vector3(expectedX, expectedY, 5), detail.CorrectPosition(new Vector3(x, y, 5)));
    }

    [Fact]
    public void Placing_the_popup_by_a_world_position_clamps_it_in_its_parent_s_space()
    {
        var detail = Place<ItemDetail>(ItemDetail.PrefabFile);
        detail.Initialize();
        var parent = detail.Transform.Parent!;

        // The point is turned into world space here and must come back to the parent's space
        // before the clamp: x falls from 900 to 421, y stays at -20.
        detail.SetPosition(parent.TransformPoint(new Vector3(900, -20, 0)));

        Assert.Equal(new Vector3(421, -20, 0), detail.Transform.LocalPosition);
    }

    [Fact]
    public void A_negative_count_shows_what_the_player_owns_and_an_unsupported_category_shows_zero_with_a_warning()
    {
        MetaWorld.Load();
        var warnings = new List<string>();
        Log.Written += (level, line) => { if (level == LogLevel.Warning) { warnings.Add(line); } };
        var detail = Place<ItemDetail>(ItemDetail.PrefabFile);

        // A count of -1 asks for the player's own holding, here 1280 koban. The character further
        // down has a category without a holding to look up, so it gives 0 and a warning.
        detail.SetDetail(null, RewardData.CategoryType.Koban, 0, -1);
        Assert.Equal("所持数:1280", detail.CountText);
        detail.SetDetail(null, MetaWorld.SmallPotion);
        Assert.Equal("所持数:3", detail.CountText);
        detail.SetDetail(null, RewardData.CategoryType.Character, 100001, -1);

        Assert.Equal("所持数:0", detail.CountText);
        Assert.Contains("<ItemDetail>Category:Characterは未対応です！", warnings);
    }

    [Fact]
    public void The_back_key_is_off_while_the_popup_shows_and_on_again_after_it_hides()
    {
        var detail = Place<ItemDetail>(ItemDetail.PrefabFile);
        var presses = 0;
        // The button is bound before the popup shows, so the first press can fail to reach it just
        // because of the popup.
        CommonModule.BackKey.Bind(CreateButton("Close", () => presses++));

        detail.Show();
        PressBack();
        Step();
        Assert.Equal(0, presses);
        detail.Hide();
        PressBack();
        Step();

        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_tile_hides_its_count_at_minus_one_and_says_so_for_an_item_never_owned()
    {
        MetaWorld.Load();
        var tile = Place<ItemPrefab>(ItemPrefab.PrefabFile);

        tile.Initialize(new CommonItemData { ID = 5103001, Name = "体力の書", Desc = "体力を鍛える。" }, null, -1);
        Assert.False(tile.IsCountShown);
        Assert.Equal("未所持", tile.PossessText);

        // The same tile is set up again, so the hidden count must return. The possession text
        // shows the 3 owned, not the 2 passed as the count.
        tile.Initialize(new CommonItemData { ID = MetaWorld.SmallPotion, Name = "回復薬" }, null, 2);
        Assert.True(tile.IsCountShown);
        Assert.Equal("所持数: 3", tile.PossessText);
    }

    [Fact]
    public void Holding_a_tile_at_the_right_edge_shows_its_popup_moved_left_and_lifting_hides_it()
    {
        var tile = Place<ItemPrefab>(ItemPrefab.PrefabFile);
        tile.GameObject.RectTransform!.AnchoredPosition = new Vector2(590, 0);
        Step();
        var popUp = tile.Transform.Find("PopUp")!;
        var input = Host.SyntheticInput;

        input.MovePointer(Engine.Automation.GameDriver.CenterOf(tile.GameObject));
        input.PressPointer();
        Step();
        // Taken while the pointer is down, since lifting it hides the popup. The expected x is
        // -(190 - 60) = -130, to the left of the tile.
        var (shown, position) = (popUp.GameObject.ActiveSelf, popUp.LocalPosition);
        input.ReleasePointer();
        Step();

        Assert.True(shown);
        Assert.Equal(new Vector3(-(190 - 60), 180, 0), position);
        Assert.False(popUp.GameObject.ActiveSelf);
    }
}
