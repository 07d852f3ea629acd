using System.Collections;
using System.Globalization;
using Common;
using Common.Gasha;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;

namespace GashaMovie;

/// <summary>
/// One icon of the draw's result: the card's picture and copies, the points of its copies sold, and a tap that opens
/// the card's detail at level 1. The fighter's icon and name are loaded at the first tap on any card of that
/// fighter, under the quick-load overlay; the list of fighters asked for is shared by all icons of the result, so a
/// second card of the same fighter opens at once.
/// </summary>
public sealed class IconSet : Component
{
    public const int DetailLevel = 1;

    [FileField] private CommonMenuSkillIcon skillIcon = null!;
    [FileField] private Text count = null!;
    [FileField] private GameObject sellObject = null!;
    [FileField] private Text sellText = null!;
    [FileField] private Button iconButton = null!;
    [FileField] private UserSkillDetailViewer? detailViewer = null;
    [FileField] private Texture? loadImage = null;
    [FileField] private QuickLoad? quickLoad = null;

    private List<int> loadCharacterIconList = [];
    private IAssetLoader? assets;

    public int PrizeID { get; private set; }

    public int Count { get; private set; }

    public Button? IconButton => iconButton;

    public string CountText => count.Content;

    /// <summary>The points shown for the copies sold; empty while none is shown.</summary>
    public string SellText => sellObject.ActiveSelf ? sellText.Content : string.Empty;

    public void Initialize(List<int> loadCharacterIconList, PrizeData data, IAssetLoader? loader)
    {
        ArgumentNullException.ThrowIfNull(data);
        this.loadCharacterIconList = loadCharacterIconList ?? throw new ArgumentNullException(nameof(loadCharacterIconList));
        assets = loader;
        PrizeID = data.PrizeId;
        Count = data.Count;
        skillIcon.Initialize(PrizeID, Picture(loader, PrizeID) ?? loadImage);
        count.Content = Count.ToString(CultureInfo.InvariantCulture);
        sellObject.SetActive(false);
        iconButton.OnClick.RemoveAllListeners();
        iconButton.OnClick.AddListener(OnTap);
        GameObject.SetActive(true);
    }

    /// <summary>The card's picture once the result has loaded its page.</summary>
    public void UpdateIcon(IAssetLoader? loader) => skillIcon.Initialize(PrizeID, Picture(loader, PrizeID));

    public void SetSellObject(int sellValue)
    {
        sellText.Content = string.Create(CultureInfo.InvariantCulture, $"+{sellValue}");
        sellObject.SetActive(true);
    }

    public IEnumerator LoadCharacterIcon(IAssetLoader? loader, int characterId, int skillId)
    {
        quickLoad?.SetActive();
        if (loader is not null)
        {
            loader.Add(AssetPathGetting.GetCharacterIcon(characterId));
            loader.Add(AssetPathGetting.GetCharacterName(characterId));
            yield return loader.Load();
        }
        detailViewer?.OpenViewer(skillId, DetailLevel);
        quickLoad?.SetDisable();
    }

    private void OnTap()
    {
        var characterId = SkillBaseMaster.Manager.Get(PrizeID)?.RestrictionID ?? 0;
        if (loadCharacterIconList.Contains(characterId))
        {
            detailViewer?.OpenViewer(PrizeID, DetailLevel);
            return;
        }
        loadCharacterIconList.Add(characterId);
        StartCoroutine(LoadCharacterIcon(assets, characterId, PrizeID));
    }

    private static Texture? Picture(IAssetLoader? loader, int skillId) =>
        loader is not null && PrizeArt.Icon(skillId) is { } path ? new AssetLoaderViews(loader).GetTexture(path) : null;
}
