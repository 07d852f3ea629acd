using System.Drawing;
using Engine;
using Engine.Content;
using Engine.UI;

namespace CommonUI.DeckEditor;

/// <summary>Finds the deck slot a dragged deck icon was dropped on, by the slots' rectangles in slot order.</summary>
public sealed class IconMoveControl : Component
{
    [FileField] private List<RectTransform> iconRectList = [];

    public IReadOnlyList<RectTransform> Slots => iconRectList;

    /// <summary>The first slot whose rectangle holds the icon's anchored position; the slot count when none does.</summary>
    public int GetIconIndex(SkillIcon icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        var at = icon.SelfTransform.AnchoredPosition;
        for (var i = 0; i < iconRectList.Count; i++)
        {
            var slot = iconRectList[i];
            var size = slot.Size;
            var area = new RectangleF(slot.AnchoredPosition.X - (size.X / 2f), slot.AnchoredPosition.Y - (size.Y / 2f), size.X, size.Y);
            if (area.Contains(at.X, at.Y))
            {
                return i;
            }
        }
        return iconRectList.Count;
    }
}
