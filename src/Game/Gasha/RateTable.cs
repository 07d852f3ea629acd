/*
 * Fills one row of the rate pop-up's tables, with one builder method for each kind of row. Each
 * builder restarts TableWidth at zero, then has Text, Line and Place copy templates under the
 * given parent and add each cell's width. Cells already there are not removed, so a second build
 * on the same row appends to them while the width counts only the new ones.
 */
using System.Globalization;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Gasha;

/// <summary>
/// One row of a rate table: the builders lay its cells (copies of the text, slot and line templates) left to right
/// and add up their preferred widths in <see cref="TableWidth"/>, so a total row can end where the title row ends.
/// </summary>
public sealed class RateTable : Component
{
    /// <summary>
    /// Two count cells of 145 equal one total cell of 290, so a rate table's title spans both
    /// columns beneath it.
    /// </summary>
    public const float TableCellWidth = 220f;
    public const float TotalCellWidth = 290f;
    public const float RarityCellWidth = 200f;
    public const float CountCellWidth = 145f;

    [FileField] private LayoutElement nullTextPrefab = null!;
    [FileField] private TableText titleShortPrefab = null!;
    [FileField] private TableText titleLongPrefab = null!;
    [FileField] private TableIcon iconPrefab = null!;
    [FileField] private LayoutElement lineImage = null!;

    public RectTransform ThisTransform => GameObject.RectTransform!;

    /// <summary>
    /// Holds the sum for the latest build only; a cell whose template is missing adds nothing.
    /// </summary>
    public float TableWidth { get; set; }

    /// <summary>The row's cells in order (texts, slots, spacers and lines).</summary>
    public IReadOnlyList<GameObject> Cells => [.. Transform.Children.Select(child => child.GameObject).Where(cell => cell.ActiveSelf)];

    /// <summary>
    /// Lays two fixed columns and then one per slot, with a line between neighbours: a
    /// maxTableCount of 2 gives four texts and three lines. CreateTableIconList follows the same
    /// order, which keeps its columns under these titles.
    /// </summary>
    public void CreateTableTitleIconList(int maxTableCount, RectTransform setParent)
    {
        TableWidth = 0f;
        Text(titleShortPrefab, "内訳テーブル", TableCellWidth, setParent);
        Line(setParent);
        Text(titleShortPrefab, "提供割合", TableCellWidth, setParent);
        Line(setParent);
        for (var n = 1; n <= maxTableCount; n++)
        {
            if (n > 1)
            {
                Line(setParent);
            }
            Text(titleLongPrefab, string.Create(CultureInfo.InvariantCulture, $"抽選枠{n}"), null, setParent);
        }
    }

    /// <summary>
    /// Pass the same maxTableCount as for the title row. Slots of the table beyond that count are
    /// not shown. isRarity picks whether the slots are filled by RarityInitialize or
    /// CountInitialize; the layout is the same either way.
    /// </summary>
    public void CreateTableIconList(GashaTableData data, int maxTableCount, RectTransform setParent, bool isRarity)
    {
        ArgumentNullException.ThrowIfNull(data);
        TableWidth = 0f;
        Text(titleShortPrefab, data.tableID.ToString(CultureInfo.InvariantCulture), TableCellWidth, setParent);
        Line(setParent);
        Text(titleShortPrefab, RateText.Percent(data.Rate), TableCellWidth, setParent);
        Line(setParent);
        for (var i = 0; i < maxTableCount; i++)
        {
            if (i > 0)
            {
                Line(setParent);
            }
            var icon = Place(iconPrefab, setParent);
            if (icon is null)
            {
                continue;
            }
            // A table with fewer slots than the widest one still gets an icon here, so the row
            // keeps its full number of columns: with two slots and a maxTableCount of 3, the icon
            // at i = 2 is set up without data.
            if (i >= data.DataList.Count)
            {
                icon.Initialize();
            }
            else if (isRarity)
            {
                icon.RarityInitialize(data.DataList[i]);
            }
            else
            {
                icon.CountInitialize(data.DataList[i]);
            }
            TableWidth += icon.GetWidth();
        }
    }

    /// <summary>
    /// objectWidth is the width the row should fill, such as the title row's TableWidth.
    /// </summary>
    public void CreateAllRateTable(float objectWidth, float allPercent, RectTransform setParent)
    {
        TableWidth = 0f;
        if (Place(nullTextPrefab, setParent) is { } spacer)
        {
            // The spacer takes what the two texts leave over, pushing them to the right end. With
            // an objectWidth of 1000 and a short template 220 wide it gets 1000 - 290 - 220 = 490.
            // The percent cell below is given no width of its own because the template's width was
            // subtracted here.
            spacer.PreferredWidth = objectWidth - TotalCellWidth - (titleShortPrefab.GetWidth());
            TableWidth += spacer.PreferredWidth;
        }
        Text(titleLongPrefab, "テーブル内提供割合合計", TotalCellWidth, setParent);
        Text(titleShortPrefab, RateText.Percent(allPercent), null, setParent);
    }

    public void CreateRarityTableTitleIcon(RectTransform setParent)
    {
        TableWidth = 0f;
        Text(titleLongPrefab, "レアリティ区分", RarityCellWidth, setParent);
        Text(titleLongPrefab, "提供割合", RarityCellWidth, setParent);
    }

    public void CreateRarityTableIcon(string rarity, float rate, RectTransform setParent)
    {
        TableWidth = 0f;
        Text(titleShortPrefab, rarity, RarityCellWidth, setParent);
        Text(titleShortPrefab, RateText.Percent(rate), RarityCellWidth, setParent);
    }

    public void CreateRateTableTitleIcon(string title, RectTransform setParent)
    {
        TableWidth = 0f;
        Text(titleLongPrefab, title, TotalCellWidth, setParent);
    }

    public void CreateRateTableIcon(string count, float rate, RectTransform setParent)
    {
        TableWidth = 0f;
        Text(titleShortPrefab, count, CountCellWidth, setParent);
        Text(titleShortPrefab, RateText.Percent(rate), CountCellWidth, setParent);
    }

    /// <summary>
    /// A null width leaves the cell at its template's width.
    /// </summary>
    private void Text(TableText? template, string text, float? width, RectTransform setParent)
    {
        if (Place(template, setParent) is not { } cell)
        {
            return;
        }
        cell.SetText(text);
        if (width is { } size)
        {
            cell.SetLayout(size);
        }
        // Read after SetLayout, so that a width set above is the one counted.
        TableWidth += cell.GetWidth();
    }

    private void Line(RectTransform setParent)
    {
        if (Place(lineImage, setParent) is { } line)
        {
            TableWidth += line.PreferredWidth;
        }
    }

    /// <summary>
    /// Copies the template's whole object and switches the copy on, since Cells lists active
    /// children only. A null template gives null, on which the callers skip the cell.
    /// </summary>
    private static T? Place<T>(T? template, RectTransform setParent)
        where T : Component
    {
        if (template is null)
        {
            return null;
        }
        var copy = GameObject.Instantiate(template.GameObject, setParent);
        copy.SetActive(true);
        return copy.GetComponent<T>();
    }
}
