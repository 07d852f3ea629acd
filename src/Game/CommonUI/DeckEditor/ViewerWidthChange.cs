using System.Numerics;
using Engine;
using Engine.Content;
using Engine.UI;

namespace CommonUI.DeckEditor;

/// <summary>Widens the card list's grid, and the scroll content around it, to the columns its shown icons fill: three icons to a column.</summary>
public sealed class ViewerWidthChange : Component
{
    public const int VerticalChangeCount = 3;
    public const float ExtendValue = 100f;

    [FileField] private RectTransform parentTransform = null!;
    [FileField] private GridLayoutGroup group = null!;
    [FileField] private RectTransform selfTransform = null!;

    private ChangeViewer? changeViewer;
    private float startParentWidth;
    private int? lastCount;

    public void Initialize(ChangeViewer viewer)
    {
        changeViewer = viewer;
        startParentWidth = parentTransform.SizeDelta.X;
        lastCount = null;
    }

    /// <summary>The columns n shown icons fill; none and one both take one.</summary>
    public static int Columns(int count) => ((count - 1) / VerticalChangeCount) + 1;

    /// <summary>The grid's width for n shown icons: its columns of cells and spacing, and the extra width.</summary>
    public static float Width(int count, float cellWidth, float spacing) => (Columns(count) * (cellWidth + spacing)) + ExtendValue;

    protected override void LateUpdate()
    {
        if (changeViewer is null)
        {
            return;
        }
        var count = changeViewer.GetActiveSkillIconCount();
        if (count == lastCount)
        {
            return;
        }
        lastCount = count;
        var width = Width(count, group.CellSize.X, group.Spacing.X);
        selfTransform.SizeDelta = new Vector2(width, selfTransform.SizeDelta.Y);
        parentTransform.SizeDelta = new Vector2(width + startParentWidth, parentTransform.SizeDelta.Y);
    }
}
