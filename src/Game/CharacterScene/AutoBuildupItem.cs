using System.Globalization;
using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace CharacterScene;

/// <summary>One stat's row of the automatic build-up: the planned steps, the items they use and those left, and the chart preview.</summary>
public sealed class AutoBuildupItem : Component
{
    [FileField] private RawImage itemIcon = null!;
    [FileField] private Text totalItemText = null!;
    [FileField] private Text plusText = null!;
    [FileField] private Text useItemText = null!;
    [FileField] private Text requiredItemText = null!;
    [FileField] private CharacterStatus? characterStatus = null;
    [FileField] private ItemViewer? itemViewer = null;
    [FileField] private Button itemButton = null!;

    private IViewAssetLoader assets = new LookupAssetLoader();
    private int characterId;
    private int upPoint = 1;
    private int requiredCount = 1;
    private int itemId;
    private int totalItemCount;
    private int currentStatus;

    /// <summary>The planned steps of the stat.</summary>
    public int BuildCount { get; private set; }

    public ItemType Type { get; private set; }

    public string PlusText => plusText.Content;

    public Text? TotalItemText => totalItemText;

    public void Initialize(IViewAssetLoader loader, ItemType type)
    {
        assets = loader;
        Type = type;
        itemButton.OnClick.AddListener(() => BuildupRules.OpenItemDetail(itemViewer, characterId, Type));
    }

    public void SetUI(int characterId)
    {
        this.characterId = characterId;
        // Without a record the row is left empty: it pays for no step, so the window does not open.
        if (CharacterBuildupData.Manager.Get(characterId) is not { } record)
        {
            (itemId, totalItemCount, BuildCount) = (0, 0, 0);
            return;
        }
        var item = BuildupRules.RecordItem(record, Type);
        itemId = item.ItemID;
        totalItemCount = item.Num;
        requiredCount = Math.Max(1, item.RequireNum);
        upPoint = BuildupRules.StepValue(Type);
        currentStatus = StatRows.Value(characterId, Type);
        itemIcon.Texture = assets.GetTexture(AssetPathGetting.GetItemIcon(itemId));
        totalItemText.Content = Number(totalItemCount);
        requiredItemText.Content = Number(requiredCount);
        characterStatus?.ChangeChartStatus(Type, currentStatus);
    }

    public void SetBuildupData(int count)
    {
        BuildCount = count;
        useItemText.Content = Number(count * requiredCount);
        plusText.Content = Number(BuildCount);
        var left = totalItemCount - (BuildCount * requiredCount);
        totalItemText.Content = Number(left);
        ThemedText.Tint(totalItemText, left < requiredCount ? GameTheme.Exhausted : GameTheme.Plain);
        characterStatus?.ChangeChartStatus(Type, currentStatus + (count * upPoint));
    }

    /// <summary>The steps the items held pay for.</summary>
    public int GetLimitBuildupCount() => totalItemCount / requiredCount;

    public int GetUsingItemCount(int characterId) => BuildupRules.SpentPoints(characterId, Type);

    /// <summary>Writes the committed plan into the records; the texts stay until the window is loaded again.</summary>
    public void UseItem(int characterId)
    {
        BuildupRules.Apply(characterId, Type, BuildCount, itemId, requiredCount);
        BuildCount = 0;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
