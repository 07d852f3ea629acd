using System.Globalization;
using Orvik.GameData;
using WebAPI;

namespace Common.Gasha;

/// <summary>
/// One gacha on offer, kept under its gacha id. The list answers key the gachas by tab, then group, then id; the
/// record takes those three from the keys, never from the item's own fields.
/// </summary>
public sealed class GashaList : IndexableDataObject<GashaList, int>
{
    public override int IndexKey => GashaID;

    public int GashaID { get; set; }

    public int TabType { get; set; }

    /// <summary>One lobby page per group; the group also names its detail page.</summary>
    public int GroupID { get; set; }

    public string? Name { get; set; }

    /// <summary>1, 2 and 4: premium currency; 3: the ticket item <see cref="CostID"/>.</summary>
    public int CostType { get; set; }

    public int CostID { get; set; }

    /// <summary>Currency or tickets one use takes.</summary>
    public int Cost { get; set; }

    /// <summary>5 and 6 are unpriced gachas.</summary>
    public int GashaType { get; set; }

    /// <summary>Uses left; 0 cannot be drawn.</summary>
    public int RemainingCount { get; set; }

    public int RedrawCount { get; set; }

    public int PrizeCountMin { get; set; }

    public int PrizeCountMax { get; set; }

    public int ExPrizeCountMin { get; set; }

    public int ExPrizeCountMax { get; set; }

    /// <summary>The banner's name, loaded as "Gasha/{name}.png".</summary>
    public string? VisualImage { get; set; }

    /// <summary>The buy button's name, loaded as "GashaButton/{name}.png".</summary>
    public string? ButtonImage { get; set; }

    /// <summary>Order within a tab, ascending; ties by <see cref="Cost"/>.</summary>
    public int Priority { get; set; }

    public string? OpenData { get; set; }

    public string? CloseData { get; set; }

    /// <summary>Whether the gacha draws for nothing and shows no price.</summary>
    public bool IsUnpriced => GashaType is 5 or 6;

    /// <summary>Whether the price is 小判 (the premium currency), shown after the 小判 coin.</summary>
    public bool IsPricedInKoban => !IsUnpriced && GashaCost.IsPremiumCurrency(CostType);

    /// <summary>Whether a draw costs nothing at all: an unpriced gacha of cost type 1 (other cost types are priced all the same).</summary>
    public bool IsFree => CostType == 1 && IsUnpriced;

    public static GashaList CreateFrom(int id, int groupID, int tabType, GetGashaList.GashaListItem data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new GashaList
        {
            GashaID = id,
            TabType = tabType,
            GroupID = groupID,
            Name = data.name,
            CostType = data.cost_type,
            CostID = data.cost_id,
            Cost = data.cost,
            GashaType = data.gasha_type,
            RemainingCount = data.remaining_count,
            RedrawCount = data.redraw_count,
            PrizeCountMin = data.prize_count_min,
            PrizeCountMax = data.prize_count_max,
            ExPrizeCountMin = data.ex_prize_count_min,
            ExPrizeCountMax = data.ex_prize_count_max,
            VisualImage = data.visual_image,
            ButtonImage = data.button_image,
            Priority = data.priority,
            OpenData = data.open_date,
            CloseData = data.close_date,
        };
    }

    /// <summary>
    /// Replaces the store with the gachas of a list or draw answer, in the answer's order. With
    /// <paramref name="openOnly"/> a gacha whose close time has passed is left out. A second entry of one gacha id
    /// replaces the first in its place. Every entry is read before the store is touched, so a broken answer leaves it whole.
    /// </summary>
    /// <exception cref="InvalidDataException">A key is not the decimal text of a 32-bit integer.</exception>
    public static void StoreFrom(
        OrderedDictionary<string, OrderedDictionary<string, OrderedDictionary<string, GetGashaList.GashaListItem>>>? gashaList, bool openOnly, GashaTimeData time)
    {
        ArgumentNullException.ThrowIfNull(time);
        var read = new List<GashaList>();
        foreach (var (tab, groups) in gashaList ?? [])
        {
            foreach (var (group, gashas) in groups)
            {
                foreach (var (id, data) in gashas)
                {
                    if (!openOnly || time.IsOpenGashaTime(data.close_date))
                    {
                        read.Add(CreateFrom(Key(id), Key(group), Key(tab), data));
                    }
                }
            }
        }
        Manager.Clear();
        read.ForEach(Manager.Add);
    }

    private static int Key(string key) =>
        int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"The gacha list holds the key \"{key}\", which is not a whole number.");
}
