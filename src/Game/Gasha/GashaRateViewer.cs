/*
 * Builds the offer-rate pop-up from copies of templates placed one after another under a single
 * content parent. Initialize prepares the close button; OpenViewer destroys the previous copies,
 * then adds headings, texts and tables in reading order, so the order of its calls is the layout.
 * Make and MakeContainer record their copies in textSetList, as BreakdownArea does for its
 * container, and the next opening clears by that list. The card list's heading is remembered in
 * jumpTransform, which JumpToCardList uses to work out the scroll position.
 */
using System.Globalization;
using Common;
using Common.Data;
using Common.Gasha;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.Sound;
using Sound.Data;

namespace Gasha;

/// <summary>
/// The pop-up of a draw's offer rates ("提供割合"): how many cards it gives, then either the rates by rarity and by
/// card, or, for a draw decided in two steps, its breakdown tables of counts and rates (each scrolling sideways, with
/// the total of every slot's rate), then the notes and the list of every card it can give. Each opening rebuilds the
/// whole content; closing only hides it. No screen opens it yet: the lobby shows the rates as a web page.
/// </summary>
public sealed class GashaRateViewer : Component
{
    public const string Heading = "提供割合";
    /// <summary>
    /// Opens with a particle and continues a sentence, so the draw's name must stand directly
    /// before it; JumpText and NoticeTail are built the same way.
    /// </summary>
    public const string TwoStepText = "から獲得できる必殺技の内容は、以下の2回の抽選によって決定されます。\n　1.入手できる必殺技のレアリティと枚数の内訳の決定\n　2.(1.)にて決定された内訳に従った必殺技の具体的な種類の決定\n\n『1.入手できる必殺技のレアリティと枚数の内訳の決定』における、その内訳の一覧は『内訳テーブル提供枚数一覧』の通りです。\n『1.入手できる必殺技のレアリティと枚数の内訳の決定』における、提供割合は『内訳テーブル提供割合一覧』の通りです。\n\n『2.(1.)にて決定された内訳に従った必殺技の具体的な種類の決定』で、『提供必殺技一覧』に記載されている必殺技からレアリティが合致するものが抽選されます。\n『内訳テーブル』に同じレアリティが複数存在する場合は、存在する数だけ抽選を行います。\n『内訳テーブル』に存在しないレアリティについては抽選を行いません。\nこの抽選では同一種の必殺技が重複して排出される可能性があります。";
    public const string JumpText = "から獲得できる全必殺技の一覧はこちらを確認してください。";
    public const string CountHeading = "内訳テーブル提供枚数一覧";
    public const string RateHeading = "内訳テーブル提供割合一覧";
    public const string RarityTotalHeading = "レアリティ別必殺技提供割合合計一覧";
    public const string RarityHeading = "レアリティ別必殺技提供割合一覧";
    public const string NoticeHeading = "提供割合についてのご注意";
    /// <summary>
    /// Tells players that rates are rounded at the fourth decimal place, so this wording and
    /// NoticeLead have to agree with how the rates are formatted.
    /// </summary>
    public const string TwoStepNotice = "それぞれの提供割合は、小数点第4位を四捨五入して表示しているため、合計値が100%にならない場合があります。\nまた、『つづら内訳決定テーブル』の抽選枠に同一種のレアリティを抽選するものが複数ある場合は、複数の抽選枠で同一の必殺技が重複して抽選される可能性があります。";
    public const string NoticeLead = "それぞれの提供割合は、小数点第4位を四捨五入して表示しているため、合計値が100%にならない場合があります。\nまた、";
    public const string NoticeTail = "からは同一種の必殺技が重複して排出される可能性があります。";
    public const string CardListHeading = "提供必殺技一覧";

    [FileField] private ScrollRect textScrollRect = null!;
    [FileField] private RectTransform textSetParent = null!;
    [FileField] private DetailTextSet skillParcentSetB = null!;
    [FileField] private DetailTextSet skillParcentSetC = null!;
    [FileField] private Text titlePrefab = null!;
    [FileField] private Text infoPrefab = null!;
    [FileField] private Button textJumpButton = null!;
    [FileField] private RectTransform rateTableParentPrefab = null!;
    [FileField] private RateTable tablePrefab = null!;
    [FileField] private RateTableScroll tableParentPrefab = null!;
    [FileField] private TableScrollButtonGroup scrollButtonGroup = null!;
    [FileField] private LayoutElement tableGroupParentPrefab = null!;
    [FileField] private Button closingButton = null!;

    /// <summary>
    /// Heading of the card list from the latest opening; null until one has been built, in which
    /// case the jump does nothing.
    /// </summary>
    private RectTransform? jumpTransform;
    /// <summary>
    /// Holds only the direct children of the content. Table rows are left out because they sit
    /// inside a recorded container and are destroyed with it.
    /// </summary>
    private List<GameObject> textSetList = [];

    /// <summary>Every object the last opening made, in order.</summary>
    public IReadOnlyList<GameObject> TextSetList => textSetList;

    public RectTransform? JumpTransform => jumpTransform;

    public Button? ClosingButton => closingButton;

    public ScrollRect? TextScrollRect => textScrollRect;

    public static string GetRartyText(int rarity) => RateText.Rarity(rarity);

    public void Initialize()
    {
        textSetList = [];
        jumpTransform = null;
        // Clearing first keeps a repeated Initialize from stacking several Close handlers on the
        // button.
        closingButton.OnClick.RemoveAllListeners();
        closingButton.OnClick.AddListener(Close);
    }

    /// <summary>Builds the pop-up for a draw and shows it at its top. The lists of the extra draw are accepted and change nothing.</summary>
    public void OpenViewer(
        GashaList gashaData, int prizeTotal, int exPrizeTotal, List<GashaRateData>? rarityData, List<GashaRateData>? prizeData,
        List<GashaTableData>? tableData, List<GashaRateData>? exRarityData, List<GashaRateData>? exPrizeData, List<GashaTableData>? exTableData)
    {
        ArgumentNullException.ThrowIfNull(gashaData);
        // The copies belong to this pop-up and are removed before anything new is built; otherwise
        // the old content would stay above the new.
        foreach (var made in textSetList)
        {
            GameObject.Destroy(made);
        }
        textSetList.Clear();
        var name = gashaData.Name;
        // Breakdown tables alone decide the layout: a null or empty list gives the rates by rarity
        // and card. The non-null assertions on tableData further down rest on this check.
        var twoStep = tableData is { Count: > 0 };
        Title(Heading);
        var summary = string.Create(CultureInfo.InvariantCulture, $"{name}からは、合計{prizeTotal}枚の必殺技が獲得できます。");
        Info(twoStep ? summary + "\n" + name + TwoStepText : summary);
        if (twoStep)
        {
            if (Make(textJumpButton) is { } jump)
            {
                jump.GameObject.GetComponentInChildren<Text>()?.Content = name + JumpText;
                // The heading to jump to is created later in this method; that works because the
                // handler reads jumpTransform only when pressed.
                jump.OnClick.AddListener(JumpToCardList);
            }
            Title(CountHeading);
            BreakdownArea(tableData!, isRarity: false);
            Title(RateHeading);
            var title = BreakdownArea(tableData!, isRarity: true);
            // The total row goes under the title row's own parent, so it scrolls sideways with the
            // table, and it takes its width from the title row, which is already built.
            if (title is not null && Row(title.Transform.Parent) is { } total)
            {
                // Adds up the slots of all tables together: tables with slot rates 40 and 30, and
                // 20 and 10, give 100.
                total.CreateAllRateTable(title.TableWidth, tableData!.SelectMany(table => table.DataList).Sum(slot => slot.Rate), total.ThisTransform);
            }
        }
        else
        {
            Title(RarityTotalHeading);
            if (MakeContainer() is { } container)
            {
                if (Row(container) is { } header)
                {
                    header.CreateRarityTableTitleIcon(header.ThisTransform);
                }
                // Sorted into a separate list before the caller's list is cleared, because the
                // ordering is evaluated lazily and would otherwise find it empty. The caller's own
                // list ends up reordered, highest rarity first.
                var sorted = (rarityData ?? []).OrderByDescending(entry => entry.Rarity).ToList();
                rarityData?.Clear();
                rarityData?.AddRange(sorted);
                foreach (var entry in sorted)
                {
                    if (Row(container) is { } row)
                    {
                        row.CreateRarityTableIcon(GetRartyText(entry.Rarity), entry.Rate, row.ThisTransform);
                    }
                }
            }
            Title(RarityHeading);
            // Cards keep the order the caller gave; only the rarity totals are sorted. A card
            // missing from the master still gets a row with its rate, with blank name, fighter and
            // attribute.
            foreach (var entry in prizeData ?? [])
            {
                var card = SkillBaseMaster.Manager.Get(entry.PrizeID);
                Make(skillParcentSetC)?.Initialize(
                    GetRartyText(card?.Rarity ?? 0), card?.Name ?? string.Empty, FighterName(card), AttributeName(card), RateText.Percent(entry.Rate));
            }
        }
        Title(NoticeHeading);
        Info(twoStep ? TwoStepNotice : NoticeLead + name + NoticeTail);
        // Remembered as the jump target, replacing the one from the previous opening.
        jumpTransform = Title(CardListHeading)?.RectTransform;
        foreach (var entry in prizeData ?? [])
        {
            var card = SkillBaseMaster.Manager.Get(entry.PrizeID);
            Make(skillParcentSetB)?.Initialize(GetRartyText(entry.Rarity), card?.Name ?? string.Empty, FighterName(card), AttributeName(card));
        }
        // Copies take over the active state of their template, so they are switched on here once
        // the content is complete. Rows and sideways content are not in this list and are
        // activated where they are made.
        foreach (var made in textSetList)
        {
            made.SetActive(true);
        }
        // 1 is the top of the scroll range and 0 the bottom.
        textScrollRect.VerticalNormalizedPosition = 1f;
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(closingButton);
    }

    /// <summary>Scrolls the pop-up so the card list's heading comes into view.</summary>
    public void JumpToCardList()
    {
        // The height check avoids dividing by zero while the content has no size.
        if (jumpTransform is not null && textSetParent.Rect.Height > 0f)
        {
            // Turns the heading's distance from the top into a scroll position: 600 down in
            // content 2000 high gives 1 - 0.3 = 0.7.
            textScrollRect.VerticalNormalizedPosition = 1f - (Math.Abs(jumpTransform.AnchoredPosition.Y) / textSetParent.Rect.Height);
        }
    }

    private void Close()
    {
        GameObject.SetActive(false);
        // The window closes without a sound when there is no sound manager or it has been
        // destroyed.
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.SEPlayer.Play(SoundIDWork.SEPopupDelete);
        }
    }

    /// <summary>A breakdown area: the arrows, then the container with the sideways content of the title row and one row per table; the title row.</summary>
    private RateTable? BreakdownArea(List<GashaTableData> tables, bool isRarity)
    {
        // Made before the arrows because they need the scroll handler of the content inside it.
        var container = GameObject.Instantiate(tableGroupParentPrefab.GameObject, textSetParent).GetComponent<LayoutElement>()!;
        var content = GameObject.Instantiate(tableParentPrefab.GameObject, container.Transform).GetComponent<RateTableScroll>()!;
        content.Scroll = textScrollRect;
        content.GameObject.SetActive(true);
        Make(scrollButtonGroup)?.Initialize(content.StartScroll);
        // The arrows were added after the container, so it is moved to the end to place them above
        // it; it joins textSetList after them for the same order.
        container.Transform.SetAsLastSibling();
        textSetList.Add(container.GameObject);
        // The widest table sets the column count for the title and all rows: tables of 3 and 5
        // slots both get 5 columns. Max throws on an empty list, so call this only with at least
        // one table.
        var slots = tables.Max(table => table.DataList.Count);
        var title = Row(content.Content)!;
        title.CreateTableTitleIconList(slots, title.ThisTransform);
        foreach (var table in tables)
        {
            var row = Row(content.Content)!;
            row.CreateTableIconList(table, slots, row.ThisTransform, isRarity);
        }
        // Reserves one row height per table plus two, for the title row and the total row that
        // OpenViewer adds to the rate area: 3 tables take 5 row heights. The count area gets the
        // same height without a total row.
        container.PreferredHeight = tablePrefab.ThisTransform.Rect.Height * (tables.Count + 2);
        return title;
    }

    private RateTable? Row(Transform? parent)
    {
        // A missing parent gives no row, and callers skip their filling step on null.
        if (parent is null)
        {
            return null;
        }
        var row = GameObject.Instantiate(tablePrefab.GameObject, parent).GetComponent<RateTable>()!;
        row.GameObject.SetActive(true);
        return row;
    }

    private Text? Title(string text) => Make(titlePrefab) is { } title ? Set(title, text) : null;

    private void Info(string text)
    {
        if (Make(infoPrefab) is { } info)
        {
            info.Content = text;
        }
    }

    private static Text Set(Text text, string content)
    {
        text.Content = content;
        return text;
    }

    private RectTransform? MakeContainer()
    {
        var copy = GameObject.Instantiate(rateTableParentPrefab.GameObject, textSetParent);
        textSetList.Add(copy);
        return copy.RectTransform;
    }

    /// <summary>A copy of <paramref name="template"/> at the end of the content, kept in the list of what this opening made.</summary>
    private T? Make<T>(T? template)
        where T : Component
    {
        // A template left unset simply drops its part of the pop-up, since callers test the result
        // for null.
        if (template is null)
        {
            return null;
        }
        var copy = GameObject.Instantiate(template.GameObject, textSetParent);
        textSetList.Add(copy);
        return copy.GetComponent<T>();
    }

    /// <summary>
    /// Goes from the card's RestrictionID to the character master; a missing card or character
    /// gives an empty text.
    /// </summary>
    private static string FighterName(SkillBaseMaster? card) =>
        card is null ? string.Empty : CharacterInfoMaster.Manager.Get(card.RestrictionID)?.Name ?? string.Empty;

    private static string AttributeName(SkillBaseMaster? card) => card is null ? string.Empty : DamageAttribute.GetAttributeName(card.Attribute);
}
