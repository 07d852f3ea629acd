/*
 * Fills one league row from its data and a flag for the player's own league; LeagueViewer creates
 * the rows, initializes each once and keeps them for later openings.
 */
using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;

namespace PVPTop;

/// <summary>One row of the league list: the league's name and list pictures, the points it begins at ("--" for the lowest), the player's own marked.</summary>
public sealed class LeagueIcon : Component
{
    public const string NoPoints = "--";

    [FileField] private RawImage leagueNameImage = null!;
    [FileField] private Image leagueNameFrame = null!;
    [FileField] private RawImage leagueImage = null!;
    [FileField] private Text leaguePoint = null!;
    [FileField] private Image selectImage = null!;
    [FileField] private Sprite? activeImage = null;
    [FileField] private Sprite? disableImage = null;

    public LeagueData? Data { get; private set; }

    public string PointText => leaguePoint.Content;

    /// <summary>
    /// Read back from the marker object itself, so there is no separate flag to keep in step.
    /// </summary>
    public bool IsSelected => selectImage.GameObject.ActiveSelf == true;

    public void Initialize(IViewAssetLoader assets, LeagueData data, bool isSelfLeague)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        // Both pictures are looked up, not loaded, here; LeagueViewer queues them and waits for
        // the load before it builds rows.
        leagueNameImage.Texture = assets.GetTexture(AssetPathGetting.GetPVPLeagueName(data.LeagueID));
        leagueImage.Texture = assets.GetTexture(AssetPathGetting.GetPVPLeagueListImage(data.LeagueID));
        // Tests the points, not the league ID: in LeagueViewer's table league 1 begins at 0 and
        // shows "--", league 2 shows "150".
        leaguePoint.Content = data.LeaguePoint == 0 ? NoPoints : data.LeaguePoint.ToString(CultureInfo.InvariantCulture);
        selectImage.GameObject.SetActive(isSelfLeague);
        leagueNameFrame.Sprite = isSelfLeague ? activeImage : disableImage;
    }
}
