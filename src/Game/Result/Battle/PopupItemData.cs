using WebAPI;

namespace Result.Battle;

/// <summary>One clear-reward popup: its title and the reward it shows.</summary>
public sealed record PopupItemData(PopupTitleType TitleType, string Name, int Category, int ID, int GetCount)
{
    /// <summary>A reward entry of the finish answer under <paramref name="title"/>; an entry without an id shows id 0.</summary>
    public static PopupItemData Of(PopupTitleType title, FinishBattle.Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return new PopupItemData(title, item.name ?? string.Empty, item.category, item.id ?? 0, item.num);
    }
}
