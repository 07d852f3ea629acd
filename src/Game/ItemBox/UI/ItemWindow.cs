/*
 * Switches between the item lists and keeps them in the chosen order. Inisialize sets up each list
 * with its categories, then listens to the detail window's tab buttons and to the sort button. A
 * tab press closes the former list and panel, raises ChangeWindowEvent and opens the new list,
 * which selects its first item. A sort press leads to SortEvent, which resets the lists and opens
 * the current one again, found by the CurrentTabType that the last tab press stored in the scene.
 */
using Engine;
using Engine.Content;
using Engine.UI;

namespace ItemBox.UI;

/// <summary>The three item lists behind the detail area's tab buttons, rebuilt together when the order changes.</summary>
public sealed class ItemWindow : Component
{
    /// <summary>
    /// The tab numbers are a set of their own: OtherTab is 4, though its list holds DetailType 1
    /// and 5.
    /// </summary>
    public const int RecoveryTab = 2;
    public const int StrengthTab = 3;
    public const int OtherTab = 4;

    [FileField] private DetailWindow detailWindow = null!;
    [FileField] private GameObject recoveryWindow = null!;
    [FileField] private GameObject strengthWindow = null!;
    [FileField] private GameObject gashaWindow = null!;
    [FileField] private ItemBoxScroll recoveryScroll = null!;
    [FileField] private ItemBoxScroll strengthScroll = null!;
    [FileField] private ItemBoxScroll otherScroll = null!;
    [FileField] private ItemBoxSort sort = null!;

    private ItemBoxScene? scene;

    /// <summary>Raised on every change of tab; each list clears its highlights.</summary>
    public UIEvent ChangeWindowEvent { get; } = new();

    public ItemBoxScroll RecoveryScroll => recoveryScroll;

    public ItemBoxScroll StrengthScroll => strengthScroll;

    public ItemBoxScroll OtherScroll => otherScroll;

    public void Inisialize(ItemBoxScene owner)
    {
        scene = owner ?? throw new ArgumentNullException(nameof(owner));
        RecoveryScroll.Initialize(owner, (int)DetailType.Recovery, ItemBoxScroll.NoCategory);
        StrengthScroll.Initialize(owner, (int)DetailType.Strength, ItemBoxScroll.NoCategory);
        OtherScroll.Initialize(owner, (int)DetailType.Gasha, (int)DetailType.Other);
        // The same button also runs DetailWindow's own listener, which moves the tab highlight.
        detailWindow.GetRecoveryButton()?.OnClick.AddListener(() => OnClickChangeListButton(RecoveryTab));
        detailWindow.GetStrengthButton()?.OnClick.AddListener(() => OnClickChangeListButton(StrengthTab));
        detailWindow.GetGashaButton()?.OnClick.AddListener(() => OnClickChangeListButton(OtherTab));
        sort.OnClickSort.AddListener(SortEvent);
    }

    public void OnClickChangeListButton(int type)
    {
        detailWindow.CloseDetailWindow();
        CloseWindow();
        // Has to come before Open below: the lists clear their highlights on this event and would
        // otherwise wipe out the new selection.
        ChangeWindowEvent.Invoke();
        (TabType Tab, GameObject? Window, ItemBoxScroll? List)? shown = type switch
        {
            OtherTab => (TabType.Other, gashaWindow, otherScroll),
            StrengthTab => (TabType.Strength, strengthWindow, strengthScroll),
            RecoveryTab => (TabType.Recovery, recoveryWindow, recoveryScroll),
            _ => null,
        };
        // An unknown tab number, or a call before Inisialize, leaves all three lists hidden.
        if (shown is not { } tab || scene is null)
        {
            return;
        }
        scene.CurrentTabType = tab.Tab;
        tab.Window?.SetActive(true);
        tab.List?.Open();
    }

    public void CloseWindow()
    {
        recoveryWindow.SetActive(false);
        strengthWindow.SetActive(false);
        gashaWindow.SetActive(false);
    }

    /// <summary>Rebuilds the three lists in the new order and selects the first item of the tab shown.</summary>
    public void SortEvent()
    {
        if (scene is null)
        {
            return;
        }
        if (scene.CurrentSortType == SortType.Name)
        {
            // The hidden lists are rebuilt too, because opening a tab only selects an item and
            // does not sort again.
            NameSort(RecoveryScroll);
            NameSort(StrengthScroll);
            NameSort(OtherScroll);
        }
        else if (scene.CurrentSortType == SortType.ID)
        {
            IDSort(RecoveryScroll);
            IDSort(StrengthScroll);
            IDSort(OtherScroll);
        }
        var current = scene.CurrentTabType switch
        {
            TabType.Strength => StrengthScroll,
            TabType.Other => OtherScroll,
            _ => RecoveryScroll,
        };
        // Reset has destroyed the selected banner, so the list on show needs a new selection.
        current.Open();
    }

    /// <summary>
    /// Like NameSort this only rebuilds: the order comes from the scene's CurrentSortType, not from
    /// which of the two is called.
    /// </summary>
    public static void IDSort(ItemBoxScroll scrollObject) => scrollObject.Reset();

    public static void NameSort(ItemBoxScroll scrollObject) => scrollObject.Reset();

    /// <summary>
    /// The item lists add themselves to this event but do not remove themselves, so they are
    /// dropped here.
    /// </summary>
    protected override void OnDestroy() => ChangeWindowEvent.RemoveAllListeners();

    private static InvalidOperationException Missing(string field) => new($"The item lists' layout has no {field}.");
}
