/*
 * Builds the rate pop-up from hand-made rates and checks the texts, rows and table sizes it makes,
 * then two static functions behind dragging a table. The constructor adds the card and character
 * masters that rows are named from, places the prefab and initializes it; a test then calls
 * OpenViewer, directly or through OpenTables, and reads the objects in TextSetList. Headings,
 * Paragraphs and CardRows pick those objects by the start of their name, while Rows and Texts read
 * the table rows.
 */
using System.Numerics;
using Common.Gasha;
using Data.Master;
using Engine.UI;
using Game.Tests.CommonUI.Meta;
using Gasha;

namespace Game.Tests.Gasha;

/// <summary>The rate pop-up built from a fixture: a draw of two breakdown tables of 3 and 5 slots, and a plain one.</summary>
public sealed class GashaRateViewerTests : MetaViewTest
{
    private static readonly GashaList gasha = new() { GashaID = 1, Name = "スタンダードガシャ" };

    private readonly GashaRateViewer viewer;

    public GashaRateViewerTests()
    {
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = 201, RestrictionID = 100001, Name = "正拳突き", Rarity = 1, Attribute = 1 });
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = 202, RestrictionID = 100007, Name = "鉄拳乱打", Rarity = 4, Attribute = 3 });
        CharacterInfoMaster.Manager.Add(new CharacterInfoMaster { CharacterID = 100001, Name = "ヴォルン" });
        CharacterInfoMaster.Manager.Add(new CharacterInfoMaster { CharacterID = 100007, Name = "カドミル" });
        viewer = Place<GashaRateViewer>("Gasha/GashaRateViewer.prefab.yaml");
        viewer.Initialize();
    }

    [Fact]
    public void Two_tables_of_three_and_five_slots_head_five_slots_leave_two_cells_empty_and_stand_four_rows_high()
    {
        OpenTables();

        // A table area is a made object with a layout element that also holds a RateTableScroll;
        // the counts area comes first, the rates area second.
        var areas = viewer.TextSetList.Select(made => made.GetComponent<LayoutElement>()).Where(frame => frame?.GameObject.GetComponentInChildren<RateTableScroll>() is not null).ToList();
        Assert.Equal(2, areas.Count);
        var rowHeight = RowHeight();
        Assert.All(areas, area => Assert.Equal(rowHeight * 4, area!.PreferredHeight));
        var countRows = Rows(areas[0]!);
        Assert.Equal(["内訳テーブル", "提供割合", .. Enumerable.Range(1, 5).Select(n => $"抽選枠{n}")], Texts(countRows[0]));
        var firstTable = countRows[1].GameObject.GetComponentsInChildren<TableIcon>();
        Assert.Equal(5, firstTable.Count);
        Assert.Equal(["N", "1種類2枚"], new[] { firstTable[0].RarityLine, firstTable[0].RateLine });
        // The first table has three slots under a header of five, so its last two cells exist but
        // are blank.
        Assert.All(firstTable.Skip(3), cell => Assert.Equal(("", ""), (cell.RarityLine, cell.RateLine)));
        Assert.Equal(["1", "40%"], Texts(countRows[1]).Take(2));

        var rateRows = Rows(areas[1]!);
        // Row 0 is the header, so row 2 is the second table, and cell 4 is its fifth slot: rarity
        // 4 at 0.5.
        Assert.Equal(["0.5%", "SSR"], new[] { rateRows[2].GameObject.GetComponentsInChildren<TableIcon>()[4].RateLine, rateRows[2].GameObject.GetComponentsInChildren<TableIcon>()[4].RarityLine });
        Assert.Equal(["テーブル内提供割合合計", "100%"], Texts(rateRows[^1]));
        Assert.Equal(rateRows[0].TableWidth, rateRows[^1].Cells.Sum(cell => cell.GetComponent<LayoutElement>()!.PreferredWidth));
    }

    [Fact]
    public void A_two_step_draw_explains_its_tables_offers_the_jump_and_lists_every_card_by_its_own_rarity()
    {
        OpenTables();

        var texts = Headings();
        Assert.Equal(["提供割合", "内訳テーブル提供枚数一覧", "内訳テーブル提供割合一覧", "提供割合についてのご注意", "提供必殺技一覧"], texts);
        Assert.StartsWith("スタンダードガシャからは、合計10枚の必殺技が獲得できます。\nスタンダードガシャから獲得できる", Paragraphs()[0]);
        // SingleOrDefault throws on a second button and gives null for none, so this passes for
        // exactly one.
        Assert.NotNull(viewer.TextSetList.Select(made => made.GetComponent<Button>()).SingleOrDefault(button => button is not null));
        Assert.Equal("提供必殺技一覧", viewer.JumpTransform!.GameObject.GetComponent<Text>()!.Content);
        // Card 201 has rarity 1 in its master but 3 in its rate entry, and SR here shows that this
        // list goes by the entry.
        Assert.Equal([["SR", "正拳突き", "ヴォルン", "武技"], ["SSR", "鉄拳乱打", "カドミル", "卑劣"]], CardRows("CardRow"));
        Assert.True(viewer.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_plain_draw_sorts_its_rarities_rarest_first_and_keeps_the_cards_in_their_order()
    {
        // Rarity 7 is expected with an empty label, yet it still sorts first as the highest
        // number.
        List<GashaRateData> rarities = [Rate(1, 0, 79.5f), Rate(4, 0, 3f), Rate(2, 0, 12.345f), Rate(7, 0, 5.2f)];
        // The entries' rarities are crossed with the masters': the rate rows below expect the
        // master's rarity (202 as SSR), the plain card rows the entry's (202 as N).
        List<GashaRateData> cards = [Rate(1, 202, 0.5f), Rate(4, 201, 2f)];

        viewer.OpenViewer(gasha, 1, 99, rarities, cards, null, [Rate(4, 202, 50f)], [Rate(4, 202, 50f)], [Table(9, 1f, (4, 1, 1f))]);

        var container = viewer.TextSetList.Single(made => made.Name.StartsWith("RarityTable", StringComparison.Ordinal));
        var rows = container.GetComponentsInChildren<RateTable>();
        Assert.Equal([["レアリティ区分", "提供割合"], ["", "5.2%"], ["SSR", "3%"], ["R", "12.345%"], ["N", "79.5%"]], rows.Select(Texts));
        // The caller's own list is sorted in place by OpenViewer.
        Assert.Equal([7, 4, 2, 1], rarities.Select(r => r.Rarity));
        Assert.Equal([["SSR", "鉄拳乱打", "カドミル", "卑劣", "0.5%"], ["N", "正拳突き", "ヴォルン", "武技", "2%"]], CardRows("RateRow"));
        Assert.Equal([["N", "鉄拳乱打", "カドミル", "卑劣"], ["SSR", "正拳突き", "ヴォルン", "武技"]], CardRows("CardRow"));
        Assert.Equal(["提供割合", "レアリティ別必殺技提供割合合計一覧", "レアリティ別必殺技提供割合一覧", "提供割合についてのご注意", "提供必殺技一覧"], Headings());
        Assert.Equal("スタンダードガシャからは、合計1枚の必殺技が獲得できます。", Paragraphs()[0]);
        Assert.Contains("また、スタンダードガシャからは同一種の必殺技が重複して排出される可能性があります。", Paragraphs()[1], StringComparison.Ordinal);
        Assert.DoesNotContain(viewer.TextSetList, made => made.GetComponent<Button>() is not null);
    }

    [Fact]
    public void A_second_opening_replaces_the_first_and_closing_hides_the_pop_up()
    {
        OpenTables();
        // Copied before the second opening, so that the check reaches the first objects whatever
        // becomes of the viewer's list.
        var first = viewer.TextSetList.ToList();
        viewer.OpenViewer(gasha, 1, 0, [], [], [], null, null, null);
        Step();

        Assert.All(first, made => Assert.True(made.IsDestroyed));
        viewer.ClosingButton!.Activate();
        Assert.False(viewer.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A tie counts as sideways, as with 20 and 20, and the sign is ignored: 10 across and -30
    /// upright is not sideways.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 30f, 10f, true)]
    [InlineData(0f, 0f, 20f, 20f, true)]
    [InlineData(0f, 0f, 10f, -30f, false)]
    [InlineData(5f, 5f, -20f, 40f, false)]
    public void A_drag_moves_the_table_when_it_begins_at_least_as_much_sideways_as_upright(float pressX, float pressY, float x, float y, bool sideways) =>
        Assert.Equal(sideways, RateTableScroll.IsSideways(new Vector2(pressX, pressY), new Vector2(x, y)));

    /// <summary>
    /// The position is held between leftmost and 0: 30 becomes 0, -120 stays and -500 becomes -400.
    /// </summary>
    [Theory]
    [InlineData(30f, -400f, 0f)]
    [InlineData(-120f, -400f, -120f)]
    [InlineData(-500f, -400f, -400f)]
    public void A_dragged_table_stays_between_its_two_ends(float x, float leftmost, float expected) =>
        Assert.Equal(expected, RateTableScroll.Clamp(x, leftmost));

    private static GashaRateData Rate(int rarity, int card, float rate) => new() { Rarity = rarity, PrizeID = card, Rate = rate };

    private static GashaTableData Table(int id, float rate, params (int Rarity, int Count, float Rate)[] slots) =>
        new() { tableID = id, Rate = rate, DataList = [.. slots.Select(s => new GashaTableData.TableData { Rarity = s.Rarity, Count = s.Count, Rate = s.Rate })] };

    /// <summary>
    /// Cells without a TableText are left out, so an index into the result need not be the column
    /// number.
    /// </summary>
    private static List<string> Texts(RateTable row) =>
        [.. row.Cells.Select(cell => cell.GetComponent<TableText>()).Where(text => text is not null).Select(text => text!.Content)];

    private static List<RateTable> Rows(LayoutElement area) => [.. area.GameObject.GetComponentsInChildren<RateTable>()];

    /// <summary>
    /// Each slot is rarity, count and rate. The table rates of 40 and 60 add up to 100, as do the
    /// eight slot rates, and the total row expects that figure.
    /// </summary>
    private void OpenTables() =>
        viewer.OpenViewer(
            gasha, 10, 0, [], [Rate(3, 201, 1f), Rate(4, 202, 2f)],
            [Table(1, 40f, (1, 2, 10f), (2, 1, 10f), (3, 1, 5f)), Table(2, 60f, (1, 1, 20f), (1, 1, 20f), (2, 1, 20f), (3, 1, 14.5f), (4, 1, 0.5f))],
            null, null, null);

    /// <summary>
    /// Hidden rows must be included in the search, as the height is taken from the first inactive
    /// one.
    /// </summary>
    private float RowHeight() =>
        viewer.GameObject.GetComponentsInChildren<RateTable>(includeInactive: true).First(row => !row.GameObject.ActiveSelf).ThisTransform.Rect.Height;

    private List<string> Headings() => ByTemplate("Heading");

    private List<string> Paragraphs() => ByTemplate("Paragraph");

    private List<string> ByTemplate(string name) =>
        [.. viewer.TextSetList.Where(made => made.Name.StartsWith(name, StringComparison.Ordinal)).Select(made => made.GetComponent<Text>()!.Content)];

    private List<List<string>> CardRows(string name) =>
        [.. viewer.TextSetList.Where(made => made.Name.StartsWith(name, StringComparison.Ordinal)).Select(made => made.GetComponent<DetailTextSet>()!.Contents.ToList())];
}
