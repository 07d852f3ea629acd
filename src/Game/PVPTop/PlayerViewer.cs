using System.Globalization;
using System.Numerics;
using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Owned = Data.Player;

namespace PVPTop;

/// <summary>
/// The player panel of the PVP top: the PVP fighter's figure in its costume with its name picture and level, and the
/// league block (the league's picture, its name, the points and the next league's points over a gauge; the top
/// league shows its points alone, the gauge full).
/// </summary>
public sealed class PlayerViewer : Component
{
    public const string FigureAnimation = "Home_Wait";
    public const string FigureFallbackAnimation = "Wait";

    /// <summary>Where the points stand beside the next league's points, and alone in the top league.</summary>
    public static readonly Vector2 PointBesideNext = new(41f, 46f);
    public static readonly Vector2 PointAlone = new(148.4f, 46f);

    private static readonly Vector3 figureScale = new(8f, 8f, 8f);

    [FileField] private MenuSpineObject spineObject = null!;
    [FileField] private RawImage leagueBackImage = null!;
    [FileField] private RawImage leagueNameImage = null!;
    [FileField] private Text levelText = null!;
    [FileField] private RawImage characterNameImage = null!;
    [FileField] private Text leaguePoint = null!;
    [FileField] private GameObject slashObject = null!;
    [FileField] private Text nextLeaguePoint = null!;
    [FileField] private Image leagueGauge = null!;

    private IViewAssetLoader assets = new NoViewAssets();

    public MenuSpineObject? Figure => spineObject;

    public Text? LevelText => levelText;

    public Text? LeaguePoint => leaguePoint;

    public Text? NextLeaguePoint => nextLeaguePoint;

    public GameObject? SlashObject => slashObject;

    public Image? LeagueGauge => leagueGauge;

    public RawImage? LeagueBackImage => leagueBackImage;

    public RawImage? CharacterNameImage => characterNameImage;

    /// <summary>
    /// The gauge's fill below a next league: the share of its points the player holds, so it grows as the points do
    /// and is full on reaching them; full in the top league (<paramref name="next"/> 0).
    /// </summary>
    public static float GaugeFill(int point, int next) => next == 0 ? 1f : Math.Clamp((float)point / next, 0f, 1f);

    public void Initialize(IViewAssetLoader assets, PvpLeagueInfo info)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(info);
        this.assets = assets;
        ShowFighter(global::Data.PlayerData.Manager.Get()?.SelectedCharacterID ?? 0);
        leagueBackImage.Texture = assets.GetTexture(AssetPathGetting.GetPVPLeagueImage(info.LeagueID)) ?? assets.GetTexture(AssetPathGetting.GetPVPLeagueImage(1));
        leagueNameImage.Texture = assets.GetTexture(AssetPathGetting.GetPVPLeagueName(info.LeagueID));
        leaguePoint.Content = info.LeaguePoint.ToString(CultureInfo.InvariantCulture);
        var top = info.NextLeaguePoint == 0;
        leaguePoint.GameObject.RectTransform?.AnchoredPosition = top ? PointAlone : PointBesideNext;
        leaguePoint.Alignment = top ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        nextLeaguePoint.Content = info.NextLeaguePoint.ToString(CultureInfo.InvariantCulture);
        nextLeaguePoint.GameObject.SetActive(!top);
        slashObject.SetActive(!top);
        leagueGauge.FillAmount = GaugeFill(info.LeaguePoint, info.NextLeaguePoint);
    }

    /// <summary>Shows another fighter's figure, name picture and level; the league block stays.</summary>
    public void ChangeChracter(int characterID) => ShowFighter(characterID);

    private void ShowFighter(int characterId)
    {
        var fighter = Owned.Character.Manager.Get(characterId);
        if (fighter is not null)
        {
            spineObject.Create(assets, fighter.CostumeID, isRight: true, FigureAnimation, isColor2P: false, FigureFallbackAnimation);
            spineObject.SetScale(figureScale);
        }
        characterNameImage.Texture = assets.GetTexture(AssetPathGetting.GetCharacterName(characterId));
        levelText.Content = (fighter?.Level ?? 0).ToString(CultureInfo.InvariantCulture);
    }
}
