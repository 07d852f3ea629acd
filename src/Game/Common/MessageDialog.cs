using System.Collections;
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Common;

/// <summary>
/// The modal message box of the whole app: a title, a message and a row of buttons, scaled in and out over 0.1 s of
/// real time, with its own back-key listening. Made only through <see cref="CommonModule.OpenDialog"/>, filled by the
/// caller and opened; it closes only when a button's listener calls <see cref="Close"/>.
/// </summary>
/// <remarks>
/// One activation per button and frame: a back-key press and a click in one frame press a button once (the engine's
/// button keeps the frame), and <see cref="Close"/> switches every button of the dialog off, so neither the back key
/// nor a click reaches a dialog that is closing. Of stacked dialogs only the one on top hears the back key. The opening
/// and closing sounds are left to the sound players.
/// </remarks>
public sealed class MessageDialog : Component, ITemplateCheck
{
    public const string PrefabFile = "Common/MessageDialog.prefab.yaml";

    /// <summary>Seconds of real time of the scale in and the scale out.</summary>
    public const float AnimationSeconds = 0.1f;

    private readonly List<Button> addedButtons = [];

    [FileField]
    private RectTransform? windowObj = null;

    [FileField]
    private GameObject? header = null;

    [FileField]
    private Text? titleText = null;

    [FileField]
    private Text? messageText = null;

    [FileField]
    private HorizontalLayoutGroup? buttons = null;

    [FileField]
    private Button? positiveButton = null;

    [FileField]
    private Button? negativeButton = null;

    [FileField]
    private Graphic? dim = null;

    private CanvasGroup? group;
    private Button? bindedButton;
    private bool opened;
    private bool closing;

    /// <summary>Raised when the close animation has ended, just before the dialog is destroyed.</summary>
    public UIEvent OnClose { get; set; } = new();

    public string Title => titleText?.Content ?? "";

    public string Message => messageText?.Content ?? "";

    /// <summary>The buttons added, in row order (the last added first).</summary>
    public IReadOnlyList<Button> Buttons => addedButtons.OrderBy(static b => b.Transform.GetSiblingIndex()).ToArray();

    /// <summary>True while the dialog takes touches: open, between its animations.</summary>
    public bool IsInteractable => group is { Interactable: true };

    public bool IsClosing => closing;

    public void SetMessage(string title, string message)
    {
        if (titleText is not null)
        {
            titleText.Content = title;
        }
        // Without a title its line and rule give way and the message takes the room.
        header?.SetActive(title.Length > 0);
        if (messageText is not null)
        {
            messageText.Content = message;
        }
    }

    /// <summary>
    /// Adds a positive or negative button before those added earlier and returns it; with
    /// <paramref name="isBindBackKey"/> the back key presses it. The caller attaches the click listeners.
    /// </summary>
    public Button AddButton(string text, bool isBindBackKey, bool isPositive)
    {
        var template = (isPositive ? positiveButton : negativeButton)
            ?? throw new InvalidOperationException($"The dialog has no {(isPositive ? "positive" : "negative")} button template.");
        var row = buttons?.Transform ?? template.Transform.Parent!;
        var copy = GameObject.Instantiate(template.GameObject, row, worldPositionStays: false);
        copy.Transform.SetAsFirstSibling();
        copy.SetActive(true);
        var button = copy.GetComponent<Button>()!;
        addedButtons.Add(button);
        if (isBindBackKey)
        {
            CommonModule.BackKey.Bind(button);
            bindedButton = button;
        }
        if (copy.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.Content = text;
        }
        return button;
    }

    /// <summary>Shows the dialog and scales it in; it takes touches and the back key once it is fully open. Once only.</summary>
    public void Open()
    {
        if (opened || closing)
        {
            return;
        }
        opened = true;
        GameObject.SetActive(true);
        UISound.Play(SoundIDWork.SEPopupAppeal, stop: SoundIDWork.SEPopupDelete);
        StartCoroutine(OpenRoutine());
    }

    /// <summary>Scales the dialog out, raises <see cref="OnClose"/> and destroys it; a second call does nothing.</summary>
    public void Close()
    {
        if (closing || IsDestroyed)
        {
            return;
        }
        closing = true;
        foreach (var button in addedButtons)
        {
            button.Enabled = false;
        }
        if (!GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(true);
        }
        UISound.Play(SoundIDWork.SEPopupDelete);
        StartCoroutine(CloseRoutine());
    }

    public IEnumerable<TemplateProblem> CheckTemplate()
    {
        if (windowObj is null)
        {
            yield return new TemplateProblem(nameof(windowObj), "the dialog needs the window it scales");
        }
        if (positiveButton is null || negativeButton is null)
        {
            yield return new TemplateProblem(positiveButton is null ? nameof(positiveButton) : nameof(negativeButton), "the dialog needs both button templates");
        }
    }

    protected override void Awake()
    {
        if (titleText is not null)
        {
            titleText.Content = "";
        }
        if (messageText is not null)
        {
            messageText.Content = "";
        }
        positiveButton?.GameObject.SetActive(false);
        negativeButton?.GameObject.SetActive(false);
        group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        OnClose = new UIEvent();
    }

    protected override void OnDestroy() => OnClose.RemoveAllListeners();

    private IEnumerator OpenRoutine()
    {
        SetInteractable(false);
        yield return Scale(0f, 1f);
        SetInteractable(true);
        while (!closing)
        {
            if (Input.GetKeyDown(KeyCode.Escape) && bindedButton is { } bound && IsTopmost())
            {
                bindedButton = null;
                if (!bound.IsDestroyed && bound.Enabled)
                {
                    bound.Activate();
                }
            }
            yield return null;
        }
    }

    // One press answers the dialog on top only; a dialog above that is still closing keeps the press from the one below.
    private bool IsTopmost() =>
        Transform.Parent?.Children.LastOrDefault(static c => c.GameObject.ActiveSelf && !c.GameObject.IsDestroyed) == Transform;

    private IEnumerator CloseRoutine()
    {
        SetInteractable(false);
        yield return Scale(1f, 0f);
        OnClose.Invoke();
        GameObject.Destroy(GameObject);
    }

    private IEnumerator Scale(float from, float to)
    {
        var start = Time.UnscaledTime;
        var rate = 0f;
        while (rate < 1f)
        {
            SetScale(from + (to - from) * rate);
            yield return null;
            rate = (Time.UnscaledTime - start) / AnimationSeconds;
        }
        SetScale(to);
    }

    private void SetScale(float s)
    {
        if (windowObj is not null)
        {
            windowObj.LocalScale = new Vector3(s, s, 1f);
        }
        if (dim is not null)
        {
            // The dimming follows the window, so the screen below fades back in as the dialog closes.
            dim.Color = dim.Color with { A = Math.Clamp(s, 0f, 1f) };
        }
    }

    private void SetInteractable(bool interactable)
    {
        if (group is not null)
        {
            group.Interactable = interactable;
        }
    }
}
