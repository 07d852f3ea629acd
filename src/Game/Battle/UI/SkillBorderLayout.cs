using Engine;
using Engine.Content;
using Engine.UI;

namespace Battle.UI;

/// <summary>
/// The marks that cut a special-move bar into whole points of 100: one mark fewer than there are points, the centre
/// of mark k at k ÷ points of the bar's width. A bar of fewer than two points gets no mark.
/// </summary>
public sealed class SkillBorderLayout : Component
{
    /// <summary>The points of one segment.</summary>
    public const int PointValue = 100;

    [FileField] private RectTransform rectTrans = null!;
    [FileField] private HorizontalLayoutGroup layoutGroup = null!;
    [FileField] private Image border = null!;

    private readonly List<Image> borders = [];

    /// <summary>The whole points the bar holds.</summary>
    public int SPMax { get; private set; }

    public IReadOnlyList<Image> Borders => borders;

    /// <summary>Lays the marks out for a bar of <paramref name="maxValue"/> points, replacing those of the last layout.</summary>
    public void Initialize(float maxValue)
    {
        SPMax = (int)MathF.Truncate(maxValue) / PointValue;
        Reset();
        if (SPMax < 2)
        {
            return;
        }
        for (var i = 1; i < SPMax; i++)
        {
            var mark = GameObject.Instantiate(border.GameObject, Transform, worldPositionStays: false).GetComponent<Image>()!;
            mark.GameObject.SetActive(true);
            mark.SetNativeSize();
            borders.Add(mark);
        }
        var width = rectTrans.Rect.Width;
        var w = border.PreferredSize.X;
        var segment = width / SPMax;
        layoutGroup.Padding = layoutGroup.Padding with { Left = (int)MathF.Truncate(segment - (w * 0.5f)) };
        // The gap between two marks is a segment less a mark, so every mark's centre falls on a segment's end.
        layoutGroup.Spacing = segment - w;
    }

    /// <summary>Removes the marks of the last layout.</summary>
    public void Reset()
    {
        foreach (var mark in borders)
        {
            GameObject.Destroy(mark.GameObject);
        }
        borders.Clear();
    }
}
