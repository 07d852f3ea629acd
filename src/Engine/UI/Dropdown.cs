using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Shows the chosen option and, when clicked, a list of all options built from <see cref="Template"/> (an inactive
/// object holding a <see cref="Toggle"/> with a <see cref="Text"/> label: the item repeated once per option, its parent
/// sized to hold them all). The list
/// draws above everything on a canvas of its own, over a blocker that closes it when pressed outside. Subclasses may
/// override how the list, its items and the blocker are made and removed.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>Sort order of the open list's canvas; the blocker sits just below it.</summary>
    public const int ListSortOrder = 30000;

    private int value;
    private GameObject? list;
    private GameObject? blocker;

    /// <summary>Called with the new index whenever it changes.</summary>
    public UIEvent<int> OnValueChanged { get; } = new();

    public List<DropdownOption> Options { get; } = [];

    public RectTransform? Template { get; set; }

    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Shows the chosen option's picture; hidden when it has none.</summary>
    public Image? CaptionImage { get; set; }

    /// <summary>The chosen option's index, kept within the options.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded => list is not null;

    public void SetValueWithoutNotify(int input) => Set(input, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        Options.AddRange(texts.Select(t => new DropdownOption(t)));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        var option = value < Options.Count ? Options[value] : null;
        if (CaptionText is not null)
        {
            CaptionText.Content = option?.Text ?? "";
        }
        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Show();
        }
    }

    /// <summary>Opens the list, with the chosen option's item switched on.</summary>
    public void Show()
    {
        if (list is not null || Template is null || GameObject.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }
        list = CreateDropdownList(Template.GameObject);
        var listCanvas = list.GetComponent<Canvas>() ?? list.AddComponent<Canvas>();
        listCanvas.OverrideSorting = true;
        listCanvas.SortOrder = ListSortOrder;
        var itemTemplate = list.GetComponentInChildren<Toggle>(includeInactive: true);
        if (itemTemplate is null)
        {
            Log.Error($"[Dropdown] the template of '{Name}' has no item (a Toggle)");
            Hide();
            return;
        }
        itemTemplate.GameObject.SetActive(false);
        var itemRect = (RectTransform)itemTemplate.Transform;
        float itemHeight = itemRect.Size.Y;
        for (int i = 0; i < Options.Count; i++)
        {
            var item = CreateItem(itemTemplate);
            item.GameObject.Name = $"Item {i}: {Options[i].Text}";
            item.GameObject.SetActive(true);
            if (item.GameObject.GetComponentInChildren<Text>() is { } label)
            {
                label.Content = Options[i].Text;
            }
            item.SetIsOnWithoutNotify(i == value);
            int index = i;
            item.OnValueChanged.AddListener(_ => Choose(index));
            ((RectTransform)item.Transform).AnchoredPosition = itemRect.AnchoredPosition - new Vector2(0f, itemHeight * i);
        }
        if (itemRect.Parent is RectTransform content)
        {
            content.SetSizeWithCurrentAnchors(1, itemHeight * Options.Count);
        }
        blocker = CreateBlocker(canvas.RootCanvas);
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (list is not null)
        {
            DestroyDropdownList(list);
            list = null;
        }
        if (blocker is not null)
        {
            DestroyBlocker(blocker);
            blocker = null;
        }
    }

    /// <summary>A full-screen, invisible, pointer-catching object under the list that closes it when pressed.</summary>
    protected virtual GameObject CreateBlocker(Canvas rootCanvas)
    {
        var made = GameObject.CreateUI("Blocker", rootCanvas.Transform);
        made.RectTransform!.Stretch();
        var blockerCanvas = made.AddComponent<Canvas>();
        blockerCanvas.OverrideSorting = true;
        blockerCanvas.SortOrder = ListSortOrder - 1;
        made.AddComponent<Image>().Color = Color.Clear;
        made.AddComponent<Button>().OnClick.AddListener(Hide);
        return made;
    }

    protected virtual void DestroyBlocker(GameObject blockerObject) => GameObject.Destroy(blockerObject);

    /// <summary>A copy of the template beside it, active.</summary>
    protected virtual GameObject CreateDropdownList(GameObject template)
    {
        var made = GameObject.Instantiate(template, template.Transform.Parent);
        made.Name = "Dropdown List";
        made.SetActive(true);
        return made;
    }

    protected virtual void DestroyDropdownList(GameObject listObject) => GameObject.Destroy(listObject);

    /// <summary>A copy of the item template beside it.</summary>
    protected virtual Toggle CreateItem(Toggle itemTemplate) =>
        GameObject.Instantiate(itemTemplate, itemTemplate.Transform.Parent);

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        list = null;
        blocker = null;
    }

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }

    private void Set(int input, bool notify)
    {
        int clamped = Options.Count == 0 ? 0 : Math.Clamp(input, 0, Options.Count - 1);
        bool changed = clamped != value;
        value = clamped;
        RefreshShownValue();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
