using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace CommonUI;

/// <summary>
/// What the card lists' filter and sort panels share: the attribute, rarity and gauge-cost toggles made from one
/// button template out of stored masks, a row of sort buttons of which at most one is selected, ascending and
/// descending, and clear, OK and cancel. Opening snapshots the buttons (and binds the back key to cancel); cancel
/// puts them back and hides the panel; clear turns every filter off without applying. What OK applies, the sort row
/// and any filter buttons of its own are the panel's.
/// </summary>
public abstract class FilterSortPanel : Component
{
    [FileField] private FilterSortButton buttonTemplate = null!;
    [FileField] private RectTransform attributeParent = null!;
    [FileField] private RectTransform rarityParent = null!;
    [FileField] private RectTransform costParent = null!;
    [FileField] private RectTransform sortParent = null!;
    [FileField] private Button? openButton = null;
    [FileField] private Button clearButton = null!;
    [FileField] private Button sortUpButton = null!;
    [FileField] private Button sortDownButton = null!;
    [FileField] private GameObject sortUpOnImage = null!;
    [FileField] private GameObject sortDownOnImage = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Button cancelButton = null!;

    private readonly List<FilterSortButton> attributeList = [];
    private readonly List<FilterSortButton> rarityList = [];
    private readonly List<FilterSortButton> costList = [];
    private readonly List<FilterSortButton> sortList = [];
    private readonly Dictionary<int, bool> beforeAttributeList = [];
    private readonly Dictionary<int, bool> beforeRarityList = [];
    private readonly Dictionary<int, bool> beforeCostList = [];
    private readonly Dictionary<int, bool> beforeSortList = [];
    private readonly Dictionary<int, bool> beforeOwnList = [];
    private bool isSortUp;
    private bool isClearActive;

    public IReadOnlyList<FilterSortButton> AttributeList => attributeList;

    public IReadOnlyList<FilterSortButton> RarityList => rarityList;

    public IReadOnlyList<FilterSortButton> CostList => costList;

    public IReadOnlyList<FilterSortButton> SortList => sortList;

    /// <summary>Ascending order is chosen.</summary>
    public bool IsSortUp => isSortUp;

    /// <summary>Some filter is on, so clear has something to do.</summary>
    public bool IsClearActive => isClearActive;

    public bool IsOpen => GameObject.ActiveSelf;

    public bool IsSortUpShown => sortUpOnImage.ActiveSelf;

    public bool IsSortDownShown => sortDownOnImage.ActiveSelf;

    public Button? OpenButton => openButton;

    public Button? ClearButton => clearButton;

    public Button? SortUpButton => sortUpButton;

    public Button? SortDownButton => sortDownButton;

    public Button? OkButton => okButton;

    public Button? CancelButton => cancelButton;

    /// <summary>The sort buttons in row order; a button's position is what the choice stores.</summary>
    protected abstract IReadOnlyList<FilterSortType> SortTypes { get; }

    /// <summary>The filter buttons the panel adds to the three groups (clear turns them off; open and cancel keep them).</summary>
    protected virtual IEnumerable<FilterSortButton> OwnFilterButtons => [];

    /// <summary>The type of the selected sort button, <see cref="FilterSortType.None"/> when none is selected.</summary>
    protected FilterSortType SelectedSort => sortList.FirstOrDefault(button => button.IsOn)?.Type ?? FilterSortType.None;

    /// <summary>The position of the selected sort button, none when no button is selected.</summary>
    protected int? SelectedSortPosition => sortList.FirstOrDefault(button => button.IsOn)?.Cost;

    /// <summary>Clear is active while any filter is on (the sort and the order do not count), its button white, else grey.</summary>
    public void CheckClearButton()
    {
        isClearActive = FilterButtons().Any(button => button.IsOn);
        TintClear();
    }

    public void ReleaseSortButton()
    {
        foreach (var button in sortList)
        {
            button.ReleaseIsOn();
        }
    }

    /// <summary>Records each button's state by its value, replacing what the map held.</summary>
    public static void SetFilterSortDictionary(Dictionary<int, bool> dictionary, IEnumerable<FilterSortButton> buttonList)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        ArgumentNullException.ThrowIfNull(buttonList);
        dictionary.Clear();
        foreach (var button in buttonList)
        {
            dictionary[button.Cost] = button.IsOn;
        }
    }

    /// <summary>Puts each button the map records back in its recorded state and leaves the others.</summary>
    public static void SetFilterSortButtonIsOn(Dictionary<int, bool> dictionary, IEnumerable<FilterSortButton> buttonList)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        ArgumentNullException.ThrowIfNull(buttonList);
        foreach (var button in buttonList)
        {
            if (dictionary.TryGetValue(button.Cost, out var isOn))
            {
                button.SetIsOn(isOn);
            }
        }
    }

    /// <summary>
    /// Makes the three groups from the stored masks and the sort row with the button at the stored position selected
    /// (none when no position matches), binds the panel's buttons and shows the stored order.
    /// </summary>
    protected void BuildPanel(IReadOnlyList<bool> attributes, IReadOnlyList<bool> rarities, IReadOnlyList<bool> costs, int sortPosition, bool isUp)
    {
        AddGroup(attributeList, FilterSortType.Attribute, attributeParent, attributes);
        AddGroup(rarityList, FilterSortType.Rarity, rarityParent, rarities);
        AddGroup(costList, FilterSortType.Cost, costParent, costs);
        AddOwnFilterButtons();
        for (var position = 0; position < SortTypes.Count; position++)
        {
            if (Create(SortTypes[position], position, sortParent) is not { } button)
            {
                continue;
            }
            sortList.Add(button);
            button.PushEvent.AddListener(() =>
            {
                ReleaseSortButton();
                button.SwitchIsOn();
            });
        }
        sortList.FirstOrDefault(button => button.Cost == sortPosition)?.SetIsOn(true);
        openButton?.OnClick.AddListener(OnOpen);
        clearButton.OnClick.AddListener(OnClear);
        sortUpButton.OnClick.AddListener(() => OnOrder(isUp: true));
        sortDownButton.OnClick.AddListener(() => OnOrder(isUp: false));
        cancelButton.OnClick.AddListener(OnCancel);
        okButton.OnClick.AddListener(OnOk);
        ShowOrder(isUp);
        CheckClearButton();
    }

    /// <summary>Adds the panel's own filter buttons after the three groups.</summary>
    protected virtual void AddOwnFilterButtons()
    {
    }

    /// <summary>What OK does.</summary>
    protected abstract void OnOk();

    /// <summary>A button of the template under the parent, shown; none without a template.</summary>
    protected FilterSortButton? Create(FilterSortType type, int cost, RectTransform? parent)
    {
        var copy = GameObject.Instantiate(buttonTemplate.GameObject, parent ?? Transform, worldPositionStays: false);
        copy.SetActive(true);
        var button = copy.GetComponent<FilterSortButton>() ?? throw new InvalidOperationException("The button template is not a filter and sort button.");
        button.Initialize(type, cost);
        return button;
    }

    /// <summary>The tap of a filter button: it switches, then clear is checked again.</summary>
    protected Action OnFilterTap(FilterSortButton button) => () =>
    {
        button.SwitchIsOn();
        CheckClearButton();
    };

    private IEnumerable<FilterSortButton> FilterButtons() => attributeList.Concat(rarityList).Concat(costList).Concat(OwnFilterButtons);

    private void AddGroup(List<FilterSortButton> list, FilterSortType type, RectTransform? parent, IReadOnlyList<bool> stored)
    {
        for (var i = 0; i < stored.Count; i++)
        {
            if (Create(type, i + 1, parent) is not { } button)
            {
                continue;
            }
            button.SetIsOn(stored[i]);
            button.PushEvent.AddListener(OnFilterTap(button));
            list.Add(button);
        }
    }

    private void OnOpen()
    {
        SetFilterSortDictionary(beforeAttributeList, attributeList);
        SetFilterSortDictionary(beforeRarityList, rarityList);
        SetFilterSortDictionary(beforeCostList, costList);
        SetFilterSortDictionary(beforeSortList, sortList);
        SetFilterSortDictionary(beforeOwnList, OwnFilterButtons);
        GameObject.SetActive(true);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(cancelButton);
        }
    }

    private void OnClear()
    {
        if (!isClearActive)
        {
            UISound.Play(SoundIDWork.SEPushNGButton);
            return;
        }
        foreach (var button in FilterButtons())
        {
            button.ReleaseIsOn();
        }
        UISound.Play(SoundIDWork.SECancel);
        isClearActive = false;
        TintClear();
    }

    private void OnOrder(bool isUp)
    {
        ShowOrder(isUp);
        UISound.Play(SoundIDWork.SETabPush);
    }

    // Cancel puts the buttons back and, with them, the clear button's state; the order stays as last chosen and is
    // stored at the next application.
    private void OnCancel()
    {
        SetFilterSortButtonIsOn(beforeAttributeList, attributeList);
        SetFilterSortButtonIsOn(beforeRarityList, rarityList);
        SetFilterSortButtonIsOn(beforeCostList, costList);
        SetFilterSortButtonIsOn(beforeSortList, sortList);
        SetFilterSortButtonIsOn(beforeOwnList, OwnFilterButtons);
        CheckClearButton();
        GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }

    private void ShowOrder(bool isUp)
    {
        isSortUp = isUp;
        sortUpOnImage.SetActive(isUp);
        sortDownOnImage.SetActive(!isUp);
    }

    private void TintClear()
    {
        if (clearButton.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = isClearActive ? GameTheme.Plain : GameTheme.Unavailable;
        }
    }
}
