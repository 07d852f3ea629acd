using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Present.UI;

/// <summary>The sort button: each press moves both lists on to the next order and shows its name.</summary>
public sealed class PresentSort : Component
{
    public const string UnknownLabel = "ソート";

    [FileField] private Button sort = null!;
    [FileField] private Text currentSortType = null!;

    /// <summary>Raised whenever an order is chosen.</summary>
    public UIEvent OnClickSort { get; } = new();

    public PresentBoxScene? Scene { get; private set; }

    public string Label => currentSortType.Content;

    public Button? SortButton => sort;

    public static string LabelOf(SortType type) => type switch
    {
        SortType.Category => "カテゴリー",
        SortType.GetDate_Up => "入手が新しい",
        SortType.GetDate_Down => "入手が古い",
        _ => UnknownLabel,
    };

    public void Initialize(PresentBoxScene scene)
    {
        Scene = scene;
        ChangeSelectType(SortType.GetDate_Up);
        sort.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SEPushButton);
            OpenSortList();
        });
    }

    /// <summary>The next order: Category, newest first, oldest first, and round again.</summary>
    public void OpenSortList()
    {
        if (Scene is { } scene)
        {
            ChangeSelectType(scene.CurrentSortType == SortType.GetDate_Down ? SortType.Category : scene.CurrentSortType + 1);
        }
    }

    /// <summary>Chooses an order; an unknown value keeps the current one under the label "ソート". Fires <see cref="OnClickSort"/> in every case.</summary>
    public void ChangeSelectType(SortType type)
    {
        if (Enum.IsDefined(type) && Scene is { } scene)
        {
            scene.CurrentSortType = type;
        }
        currentSortType.Content = LabelOf(type);
        OnClickSort.Invoke();
    }

    protected override void OnDestroy() => OnClickSort.RemoveAllListeners();
}
