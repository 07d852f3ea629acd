using System.Numerics;
using System.Text;

namespace Engine.UI;

/// <summary>
/// An editable line (or lines) of text. A press focuses it (so does <see cref="ActivateInputField"/>); while focused
/// it takes the characters typed this frame (<see cref="Input.InputString"/>, Japanese included), Ctrl+V pastes the
/// clipboard, Backspace, Delete, the arrows, Home and End edit and move the caret, and Return ends a single-line edit.
/// A press elsewhere ends the edit too; <see cref="OnEndEdit"/> follows. <see cref="CharacterLimit"/> counts UTF-16
/// units and never splits a surrogate pair; <see cref="Filter"/> runs once a frame over the whole text.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, IDeselectHandler
{
    private const float BlinkPeriod = 1f;
    private const float RepeatDelay = 0.5f;
    private const float RepeatInterval = 0.05f;
    private const float CaretWidth = 2f;
    private static readonly KeyCode[] repeatingKeys = [KeyCode.Backspace, KeyCode.Delete, KeyCode.LeftArrow, KeyCode.RightArrow];

    private string text = "";
    private int caret;
    private int characterLimit;
    private bool focused;
    private float blinkStart;
    private KeyCode repeatKey;
    private float repeatAt;
    private Image? caretImage;

    /// <summary>Called with the text whenever it changes.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when an edit ends: Return, a press elsewhere, deactivation.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Called with the text when Return ends a single-line edit, before <see cref="OnEndEdit"/>.</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>Shows the text; it is drawn literally.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Shows each character as "*" (a password); the text itself is kept as typed.</summary>
    public bool Masked { get; set; }

    /// <summary>Return inserts a line break instead of ending the edit.</summary>
    public bool MultiLine { get; set; }

    /// <summary>Rewrites the whole text once a frame (dropping characters the field does not accept, say); null leaves it.</summary>
    public Func<string, string>? Filter { get; set; }

    /// <summary>The most UTF-16 units the text may hold; 0 is no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, notify: true);
        }
    }

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public bool IsFocused => focused;

    /// <summary>The caret, as a UTF-16 index into the text; never inside a surrogate pair.</summary>
    public int CaretPosition
    {
        get => caret;
        set => caret = Boundary(text, Math.Clamp(value, 0, text.Length));
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field from code, with the caret at the end.</summary>
    public void ActivateInputField() => EventSystem.Current.SetSelectedGameObject(GameObject);

    /// <summary>Ends the edit, if any.</summary>
    public void DeactivateInputField()
    {
        if (EventSystem.Current.CurrentSelected == GameObject)
        {
            EventSystem.Current.SetSelectedGameObject(null);
        }
        EndEdit();
    }

    public void OnSelect()
    {
        if (focused || !IsInteractable() || !IsActiveAndEnabled)
        {
            return;
        }
        focused = true;
        caret = text.Length;
        blinkStart = Time.UnscaledTime;
    }

    public void OnDeselect() => EndEdit();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (focused && TextComponent is not null
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(TextComponent.RectTransform, eventData.Position, out var local))
        {
            CaretPosition = NearestIndex(local);
            blinkStart = Time.UnscaledTime;
        }
    }

    protected override void Update()
    {
        if (focused)
        {
            if (!IsInteractable())
            {
                DeactivateInputField();
            }
            else
            {
                Edit();
            }
        }
        if (Filter is { } filter)
        {
            SetText(filter(text), notify: true);
        }
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
        Show();
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        focused = false;
    }

    private void Edit()
    {
        bool control = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        foreach (var key in repeatingKeys)
        {
            if (Input.GetKeyDown(key))
            {
                repeatKey = key;
                repeatAt = Time.UnscaledTime + RepeatDelay;
                Apply(key);
            }
        }
        if (repeatKey != KeyCode.None && Input.GetKey(repeatKey) && !Input.GetKeyDown(repeatKey) && Time.UnscaledTime >= repeatAt)
        {
            repeatAt += RepeatInterval;
            Apply(repeatKey);
        }
        if (Input.GetKeyDown(KeyCode.Home))
        {
            CaretPosition = 0;
        }
        if (Input.GetKeyDown(KeyCode.End))
        {
            CaretPosition = text.Length;
        }
        if (control && Input.GetKeyDown(KeyCode.V))
        {
            Insert(Application.Clipboard);
        }
        if (!control && Input.InputString.Length > 0)
        {
            Insert(Input.InputString);
        }
        if (Input.GetKeyDown(KeyCode.Return))
        {
            if (MultiLine)
            {
                Insert("\n");
            }
            else
            {
                OnSubmit.Invoke(text);
                DeactivateInputField();
            }
        }
    }

    private void Apply(KeyCode key)
    {
        blinkStart = Time.UnscaledTime;
        switch (key)
        {
            case KeyCode.Backspace when caret > 0:
                int from = Boundary(text, caret - 1);
                SetText(text.Remove(from, caret - from), notify: true, caretAfter: from);
                break;
            case KeyCode.Delete when caret < text.Length:
                int to = Math.Min(text.Length, caret + (char.IsHighSurrogate(text[caret]) && caret + 1 < text.Length ? 2 : 1));
                SetText(text.Remove(caret, to - caret), notify: true, caretAfter: caret);
                break;
            case KeyCode.LeftArrow:
                CaretPosition = caret - 1;
                break;
            case KeyCode.RightArrow:
                CaretPosition = caret < text.Length && char.IsHighSurrogate(text[caret]) ? caret + 2 : caret + 1;
                break;
        }
    }

    /// <summary>Inserts at the caret what fits: no control characters, no line breaks on one line, no lone surrogates.</summary>
    private void Insert(string input)
    {
        var accepted = new StringBuilder(input.Length);
        for (int i = 0; i < input.Length; i++)
        {
            char c = input[i];
            if (char.IsHighSurrogate(c) && i + 1 < input.Length && char.IsLowSurrogate(input[i + 1]))
            {
                accepted.Append(c).Append(input[++i]);
            }
            else if (!char.IsSurrogate(c) && (c >= ' ' && c != '\u007F' || (c == '\n' && MultiLine)))
            {
                accepted.Append(c);
            }
        }
        var inserted = Truncate(accepted.ToString(), characterLimit == 0 ? int.MaxValue : characterLimit - text.Length);
        if (inserted.Length > 0)
        {
            blinkStart = Time.UnscaledTime;
            SetText(text.Insert(caret, inserted), notify: true, caretAfter: caret + inserted.Length);
        }
    }

    private void SetText(string value, bool notify, int? caretAfter = null)
    {
        if (characterLimit > 0)
        {
            value = Truncate(value, characterLimit);
        }
        bool changed = value != text;
        text = value;
        caret = Boundary(text, Math.Clamp(caretAfter ?? caret, 0, text.Length));
        if (changed)
        {
            Show();
            if (notify)
            {
                OnValueChanged.Invoke(text);
            }
        }
    }

    private void EndEdit()
    {
        if (!focused)
        {
            return;
        }
        focused = false;
        Show();
        OnEndEdit.Invoke(text);
    }

    private void Show()
    {
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Content = Masked ? new string('*', text.Length) : text;
        }
        if (Placeholder is not null)
        {
            Placeholder.Enabled = text.Length == 0;
        }
        ShowCaret();
    }

    private void ShowCaret()
    {
        bool visible = focused && IsActiveAndEnabled && TextComponent is not null
            && (Time.UnscaledTime - blinkStart) % BlinkPeriod < BlinkPeriod / 2f;
        if (!visible)
        {
            if (caretImage is not null)
            {
                caretImage.Enabled = false;
            }
            return;
        }
        var label = TextComponent!;
        if (caretImage is null || caretImage.IsDestroyed)
        {
            var caretObject = GameObject.CreateUI("Caret", label.Transform);
            caretImage = caretObject.AddComponent<Image>();
            caretImage.RaycastTarget = false;
        }
        caretImage.Enabled = true;
        caretImage.Color = label.Color;
        var (bottom, top, x) = CaretPlace(label);
        var rect = caretImage.RectTransform;
        rect.AnchorMin = rect.AnchorMax = label.RectTransform.Pivot;
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(CaretWidth, top - bottom);
        rect.AnchoredPosition = new Vector2(x, bottom);
    }

    /// <summary>The caret's bottom, top and x in the label's local space.</summary>
    private (float Bottom, float Top, float X) CaretPlace(Text label)
    {
        var font = label.Font ?? World.Current.Services.DefaultFont;
        var quads = label.Quads;
        if (quads.Count == 0)
        {
            var area = label.RectTransform.Rect;
            float height = label.FontSize * (font.Ascent + font.Descent);
            int column = (int)label.Alignment % 3, row = (int)label.Alignment / 3;
            float x = column switch { 0 => area.X, 1 => area.Center.X, _ => area.X + area.Width };
            float bottom = row switch { 0 => area.Y + area.Height - height, 1 => area.Center.Y - height / 2f, _ => area.Y };
            return (bottom, bottom + height, x);
        }
        bool after = caret >= quads.Count;
        var quad = quads[after ? quads.Count - 1 : caret];
        float baseline = quad.IsEmpty ? quad.BottomLeft.Y : quad.BottomLeft.Y + quad.FontSize * font.Descent;
        float edge = after && !quad.IsEmpty ? quad.BottomRight.X : quad.BottomLeft.X;
        return (baseline - quad.FontSize * font.Descent, baseline + quad.FontSize * font.Ascent, edge);
    }

    /// <summary>The caret index nearest a point in the label's local space.</summary>
    private int NearestIndex(Vector2 local)
    {
        var quads = TextComponent!.Quads;
        if (quads.Count == 0)
        {
            return 0;
        }
        int best = text.Length;
        float bestDistance = float.MaxValue;
        for (int i = 0; i <= quads.Count; i++)
        {
            var quad = quads[Math.Min(i, quads.Count - 1)];
            var edge = i < quads.Count ? quad.BottomLeft : quad.BottomRight;
            var middle = new Vector2(edge.X, (quad.BottomLeft.Y + quad.TopLeft.Y) / 2f);
            float distance = Vector2.DistanceSquared(middle, local);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return best;
    }

    /// <summary>At most <paramref name="room"/> UTF-16 units of <paramref name="value"/>, without half a surrogate pair at the end.</summary>
    private static string Truncate(string value, int room)
    {
        if (room <= 0)
        {
            return "";
        }
        if (value.Length <= room)
        {
            return value;
        }
        return value[..(char.IsHighSurrogate(value[room - 1]) ? room - 1 : room)];
    }

    /// <summary>Moves an index off the second half of a surrogate pair.</summary>
    private static int Boundary(string value, int index) =>
        index > 0 && index < value.Length && char.IsLowSurrogate(value[index]) && char.IsHighSurrogate(value[index - 1]) ? index - 1 : index;
}
