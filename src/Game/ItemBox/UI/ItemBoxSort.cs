/*
 * Keeps the chosen order in the scene and tells the lists when to follow it. A press runs
 * OpenSortList, which works out the next order and hands it to ChangeSelectType; that updates the
 * scene and the label, then raises OnClickSort, on which ItemWindow rebuilds its lists. Before
 * Initialize both methods return without effect.
 */
using Engine;
using Engine.Content;
using Engine.UI;

namespace ItemBox.UI;

/// <summary>The sort button: each press switches the lists between name order and item-id order.</summary>
public sealed class ItemBoxSort : Component
{
    public const string IDLabel = "ID";
    public const string NameLabel = "五十音";
    public const string DefaultLabel = "ソート";

    [FileField] private Button sort = null!;
    [FileField] private Text currentSortType = null!;

    private ItemBoxScene? scene;

    /// <summary>Raised after every change of order.</summary>
    public UIEvent OnClickSort { get; } = new();

    public string Label => currentSortType.Content;

    public Button? Button => sort;

    public void Initialize(ItemBoxScene owner)
    {
        scene = owner ?? throw new ArgumentNullException(nameof(owner));
        sort.OnClick.AddListener(OpenSortList);
    }

    public void OpenSortList()
    {
        if (scene is null)
        {
            return;
        }
        var next = (int)scene.CurrentSortType + 1;
        // From Name the next value is past the end, so the order goes back to ID.
        ChangeSelectType(next > (int)SortType.Name ? SortType.ID : (SortType)next);
    }

    public void ChangeSelectType(SortType type)
    {
        if (scene is null)
        {
            return;
        }
        switch (type)
        {
            case SortType.ID:
                scene.CurrentSortType = SortType.ID;
                currentSortType.Content = IDLabel;
                break;
            case SortType.Name:
                scene.CurrentSortType = SortType.Name;
                currentSortType.Content = NameLabel;
                break;
            default:
                // The scene keeps its order here, yet the event below is still raised.
                currentSortType.Content = DefaultLabel;
                break;
        }
        // Raised last because ItemWindow.SortEvent reads the new order from the scene.
        OnClickSort.Invoke();
    }

    protected override void OnDestroy() => OnClickSort.RemoveAllListeners();
}
