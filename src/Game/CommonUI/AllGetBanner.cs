/*
 * Fills one line view from its data and lets other code read back the texts it shows.
 */
using System.Globalization;
using Engine;
using Engine.Content;
using Engine.UI;

namespace CommonUI;

/// <summary>One line's view in the receive-all window.</summary>
public sealed class AllGetBanner : Component
{
    [FileField] private Text name = null!;
    [FileField] private Text num = null!;

    public string NameText => name.Content;

    public string NumText => num.Content;

    /// <summary>
    /// Overwrites both texts, so a view used again keeps nothing of its former line.
    /// </summary>
    public void Initialize(AllGetDispData data)
    {
        name.Content = data.Name;
        num.Content = data.Num < 1 ? string.Empty : data.Num.ToString(CultureInfo.InvariantCulture);
    }
}
