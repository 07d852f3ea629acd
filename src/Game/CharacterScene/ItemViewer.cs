using System.Globalization;
using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace CharacterScene;

/// <summary>
/// The fighter screen's item detail: a build-up or level-up item's icon, name and held count, and the story stages
/// where it drops, each opened from the row template; the rows of the previous item go first.
/// </summary>
public sealed class ItemViewer : Component
{
    [FileField] private RawImage itemImage = null!;
    [FileField] private Text itemDetailText = null!;
    [FileField] private Text itemCountText = null!;
    [FileField] private ItemDropDetail dropDetailTemplate = null!;
    [FileField] private Transform detailParent = null!;
    [FileField] private Button closingButton = null!;

    private readonly List<ItemDropDetail> dropDetailList = [];
    private IViewAssetLoader assets = new LookupAssetLoader();

    public IReadOnlyList<ItemDropDetail> Rows => dropDetailList;

    public string ItemName => itemDetailText.Content;

    public string ItemCount => itemCountText.Content;

    public Engine.Drawing.Texture? Icon => itemImage.Texture;

    public void Initialize(IViewAssetLoader loader)
    {
        assets = loader;
        dropDetailList.Clear();
        closingButton.OnClick.AddListener(() => GameObject.SetActive(false));
    }

    public void OpenViewer(CharacterBuildupData.BuildupDataItem data) => Open(data.ItemID, data.Name, data.Num, data.DropStage);

    /// <summary>A level-up item; one without a drop list shows no stages.</summary>
    public void OpenViewer(CharacterLevelUpData.LevelUpItemList data) => Open(data.ItemID, data.Name, data.Num, data.DropStage ?? []);

    private void Open(int itemId, string? name, int count, IEnumerable<CharacterBuildupData.DropStageItem> stages)
    {
        itemImage.Texture = assets.GetTexture(AssetPathGetting.GetItemIcon(itemId));
        itemDetailText.Content = name ?? string.Empty;
        itemCountText.Content = count.ToString(CultureInfo.InvariantCulture);
        foreach (var row in dropDetailList)
        {
            GameObject.Destroy(row.GameObject);
        }
        dropDetailList.Clear();
        foreach (var stage in stages)
        {
            var row = GameObject.Instantiate(dropDetailTemplate.GameObject, detailParent, worldPositionStays: false).GetComponent<ItemDropDetail>()!;
            row.Initialize(stage);
            row.GameObject.SetActive(true);
            dropDetailList.Add(row);
        }
        GameObject.SetActive(true);
    }
}
