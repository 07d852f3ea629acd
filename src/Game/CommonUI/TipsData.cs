using Engine;
using Engine.Content;
using Engine.UI;

namespace CommonUI;

/// <summary>The template of one tip page of the download screen's pager: its rectangle and its text.</summary>
public sealed class TipsData : Component
{
    [FileField] private RectTransform rect = null!;
    [FileField] private Text text = null!;

    public RectTransform Rect => rect;

    public Text? Text => text;
}
