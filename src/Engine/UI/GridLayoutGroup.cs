/*
 * Arranges children in equal cells, reporting the space the grid wants and then placing each
 * child. Work goes axis by axis, 0 for width and 1 for height, and width must be settled first
 * because a flexible grid derives its row count from the rect's actual width. The horizontal pass
 * therefore only sets child widths, and the vertical pass works out columns and rows and positions
 * both axes. Sizing and placement share the same helpers for cell counts and padded lengths.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Puts its children in cells of <see cref="CellSize"/>, row by row (or column by column) from <see cref="StartCorner"/>.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>Columns or rows for a fixed constraint; at least 1.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        // Clamping to 1 keeps the count usable as a divisor and as a line length.
        set => constraintCount = Math.Max(1, value);
    }

    protected override (float Min, float Preferred, float Flexible) CalculateInput(int axis)
    {
        int n = RectChildren.Count;
        if (axis == 0)
        {
            // A flexible grid asks for a roughly square block: 10 children prefer 4 columns but
            // accept 1. With 3 fixed rows, 7 children need 3 columns.
            var (minColumns, preferredColumns) = Constraint switch
            {
                GridConstraint.FixedColumnCount => (constraintCount, constraintCount),
                GridConstraint.FixedRowCount => (CeilDiv(n, constraintCount), CeilDiv(n, constraintCount)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(n))),
            };
            return (Span(0, minColumns), Span(0, preferredColumns), 0f);
        }
        // Fixed rows reserve their full height even when there are too few children to fill them.
        int rows = Constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(n, constraintCount),
            GridConstraint.FixedRowCount => constraintCount,
            _ => CeilDiv(n, FittingCells(0)),
        };
        float height = Span(1, rows);
        return (height, height, 0f);
    }

    protected override void SetChildren(int axis)
    {
        if (axis == 0)
        {
            // The zero position is provisional; the vertical pass overwrites it.
            foreach (var child in RectChildren)
            {
                SetChildAlongAxis(child, 0, 0f, CellSize.X);
            }
            return;
        }
        int n = RectChildren.Count;
        int columns = 1, rows = 1;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = constraintCount;
                rows = Math.Max(1, CeilDiv(n, columns));
                break;
            case GridConstraint.FixedRowCount:
                rows = constraintCount;
                columns = Math.Max(1, CeilDiv(n, rows));
                break;
            default:
                columns = FittingCells(0);
                rows = FittingCells(1);
                break;
        }
        // Cells placed along the start axis before the next line begins.
        int perLine = StartAxis == GridAxis.Horizontal ? columns : rows;
        int usedColumns, usedRows;
        if (StartAxis == GridAxis.Horizontal)
        {
            // Shrinks the block to the cells in use, so alignment ignores empty ones: 7 children
            // with room for 5 columns and 3 rows use 5 by 2.
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, n));
            usedRows = Math.Clamp(rows, 1, Math.Max(1, CeilDiv(n, perLine)));
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, Math.Max(1, n));
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, CeilDiv(n, perLine)));
        }
        float startX = StartOffset(0, Span(0, usedColumns) - Padding.Horizontal);
        float startY = StartOffset(1, Span(1, usedRows) - Padding.Vertical);
        bool fromRight = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < n; i++)
        {
            // With 5 per line, child 5 lands at x 0, y 1; starting from the right mirrors x to 4.
            int x = StartAxis == GridAxis.Horizontal ? i % perLine : i / perLine;
            int y = StartAxis == GridAxis.Horizontal ? i / perLine : i % perLine;
            if (fromRight)
            {
                x = usedColumns - 1 - x;
            }
            if (fromBottom)
            {
                y = usedRows - 1 - y;
            }
            SetChildAlongAxis(RectChildren[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }

    /// <summary>The padded length of <paramref name="cells"/> cells along an axis.</summary>
    private float Span(int axis, int cells) =>
        PaddingAlong(axis) + (CellSize[axis] + Spacing[axis]) * cells - Spacing[axis];

    /// <summary>How many cells fit across the rect along an axis; at least 1.</summary>
    private int FittingCells(int axis)
    {
        float step = CellSize[axis] + Spacing[axis];
        if (step <= 0f)
        {
            // Cells with no positive step fit without limit; this avoids dividing by zero, and
            // callers clamp or divide the huge count down.
            return int.MaxValue;
        }
        // One spacing is added back for the missing last gap: width 340 gives 330 / 110 = 3. The
        // 0.001 stops rounding from losing a cell that fits exactly.
        return Math.Max(1, (int)MathF.Floor((RectTransform.Size[axis] - PaddingAlong(axis) + Spacing[axis] + 0.001f) / step));
    }

    /// <summary>
    /// Division rounding up, so 7 by 3 is 3. The sum is done in long because b may be int.MaxValue
    /// from FittingCells.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (int)(((long)a + b - 1) / b);
}
