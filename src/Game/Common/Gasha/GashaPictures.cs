using Engine;
using Navigation;
using Orvik.AssetManagement;

namespace Common.Gasha;

/// <summary>
/// The pictures of the lobby's gachas, named by the server and formed only through the asset manager's path check: a
/// name that is missing or not one plain path segment gives no picture (with a warning) instead of reaching another
/// bundle, and the page or button then keeps its template's picture.
/// </summary>
public static class GashaPictures
{
    /// <summary>Every picture the lobby can show of these gachas: banners, buttons, used-up buttons of unpriced gachas and the tickets' icons.</summary>
    public static IEnumerable<string> Paths(IEnumerable<GashaList> gashas)
    {
        ArgumentNullException.ThrowIfNull(gashas);
        foreach (var gasha in gashas)
        {
            foreach (var path in new[] { Button(gasha), Banner(gasha), gasha.IsUnpriced ? UsedUpButton(gasha) : null })
            {
                if (path is not null)
                {
                    yield return path;
                }
            }
            if (gasha.TabType == (int)TabType.Ticket)
            {
                yield return AssetPathGetting.GetItemIcon(gasha.CostID);
            }
        }
    }

    public static string? Banner(GashaList gasha) => Checked(gasha?.VisualImage, AssetPathGetting.GetGashaImage);

    public static string? Button(GashaList gasha) => Checked(gasha?.ButtonImage, AssetPathGetting.GetGashaButton);

    /// <summary>The button of an unpriced gacha with none left.</summary>
    public static string? UsedUpButton(GashaList gasha) =>
        gasha?.ButtonImage is { } name ? Checked(name + GashaSceneContext.UsedUpSuffix, AssetPathGetting.GetGashaButton) : null;

    /// <summary>The picture the button shows now: the used-up one for an unpriced gacha with none left.</summary>
    public static string? ShownButton(GashaList gasha) =>
        gasha is { IsUnpriced: true, RemainingCount: 0 } ? UsedUpButton(gasha) : Button(gasha);

    private static string? Checked(string? name, Func<string, string> path)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        try
        {
            return path(name);
        }
        catch (ArgumentException refused)
        {
            Log.Warning($"ガシャの画像名を使えません: {refused.Message}");
            return null;
        }
    }
}
