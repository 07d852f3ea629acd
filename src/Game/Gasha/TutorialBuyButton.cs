using System.Globalization;
using Common;
using Common.Gasha;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Sound.Data;

namespace Gasha;

/// <summary>
/// The lecture's one buy button: the lecture gacha's button picture and price. A press draws that gacha at once, with
/// no confirmation, no price check and no close-time check (the draw screen sends the draw as for any other), and
/// marks the gacha step done in the local record, since the server sets that step itself at the draw. A gacha with
/// none left does nothing.
/// </summary>
public sealed class TutorialBuyButton : Component
{
    [FileField] private Button buyButton = null!;
    [FileField] private Text costText = null!;
    [FileField] private RawImage buttonImage = null!;
    [FileField] private GameObject coin = null!;

    /// <summary>The gacha the button draws.</summary>
    public GashaList? Gasha { get; private set; }

    public Button? BuyButton => buyButton;

    public Text? CostText => costText;

    public RawImage? ButtonImage => buttonImage;

    /// <summary>The 小判 coin before a price paid in 小判.</summary>
    public GameObject? Coin => coin;

    /// <param name="assets">the lobby's loaded pictures</param>
    /// <param name="gashaData">the lecture's gacha</param>
    public void Initialize(IViewAssetLoader assets, GashaList gashaData)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Gasha = gashaData ?? throw new ArgumentNullException(nameof(gashaData));
        costText.Content = gashaData.Cost.ToString(CultureInfo.InvariantCulture);
        costText.GameObject.SetActive(gashaData is not { IsUnpriced: true, RemainingCount: 0 });
        coin.SetActive(gashaData.IsPricedInKoban);
        if (GashaPictures.ShownButton(gashaData) is { } path && assets.GetTexture(path) is { } picture)
        {
            buttonImage.Texture = picture;
            buttonImage.GameObject.SetActive(true);
        }
        buyButton.OnClick.RemoveAllListeners();
        buyButton.OnClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        if (Gasha is not { } gasha || gasha.RemainingCount == 0)
        {
            return;
        }
        var movie = new GashaMovieSceneContext { GashaTabActiveType = TabType.Event, GashaActiveGroupID = 0, Gasha = gasha, IsRedraw = false };
        PlayerData.Manager.Get()?.MarkCompletedLocally(TutorialStatus.Gasha);
        SceneRoutes.ThroughLoading(GashaMovieSceneContext.SceneName, movie);
        UISound.Play(SoundIDWork.SEOK);
    }
}
