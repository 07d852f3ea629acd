/*
 * Checks where horizontal, vertical and grid layout groups put their children, and how a content
 * size fitter grows a list. Build turns a descriptive string into a configured group with three
 * children, the test may then change alignment or siblings, and Step lets the layout run.
 * AssertRect compares the outcome in world coordinates, where y grows upward. Expected places
 * follow from the inner area left by the padding, x 450 to 830 and y 265 to 455.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A 400 × 200 group over screen (440, 260)–(840, 460), padding left/right 10 and top/bottom 5, and children preferring 50 × 30, 80 × 40 and 60 × 20.</summary>
public sealed class LayoutGroupTests : EngineTest
{
    /// <summary>
    /// Preferred sizes in creation order; the expected rects in Layouts are listed in the same
    /// order.
    /// </summary>
    private static readonly Vector2[] preferred = [new(50, 30), new(80, 40), new(60, 20)];

    /// <summary>
    /// Horizontally the children and two gaps of 4 take 198 of 380, leaving 182. Centring starts at
    /// 450 + 91 = 541, right alignment at 830 - 198 = 632, and expanding adds 182 / 3 = 60.6667 to
    /// each width. In the grid, cells step by 110 across and 60 down; starting from the lower right
    /// reverses the filling order, while the two-by-two block stays at the upper left.
    /// </summary>
    public static TheoryData<string, TextAnchor, Rect[]> Layouts => new()
    {
        { "horizontal", TextAnchor.UpperLeft, [new(450, 425, 50, 30), new(504, 415, 80, 40), new(588, 435, 60, 20)] },
        { "horizontal", TextAnchor.MiddleCenter, [new(541, 345, 50, 30), new(595, 340, 80, 40), new(679, 350, 60, 20)] },
        { "horizontal", TextAnchor.LowerRight, [new(632, 265, 50, 30), new(686, 265, 80, 40), new(770, 265, 60, 20)] },
        { "horizontal expanding", TextAnchor.UpperLeft, [new(450, 265, 110.6667f, 190), new(564.6667f, 265, 140.6667f, 190), new(709.3333f, 265, 120.6667f, 190)] },
        { "vertical", TextAnchor.UpperLeft, [new(450, 425, 50, 30), new(450, 381, 80, 40), new(450, 357, 60, 20)] },
        { "vertical", TextAnchor.UpperRight, [new(780, 425, 50, 30), new(750, 381, 80, 40), new(770, 357, 60, 20)] },
        { "grid", TextAnchor.UpperLeft, [new(450, 405, 100, 50), new(560, 405, 100, 50), new(670, 405, 100, 50)] },
        { "grid of 2 columns", TextAnchor.UpperLeft, [new(450, 405, 100, 50), new(560, 405, 100, 50), new(450, 345, 100, 50)] },
        { "grid of 2 columns from the lower right", TextAnchor.UpperLeft, [new(560, 345, 100, 50), new(450, 345, 100, 50), new(560, 405, 100, 50)] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Groups_place_their_children_in_sibling_order(string kind, TextAnchor alignment, Rect[] expected)
    {
        var (group, children) = Build(kind);
        group.ChildAlignment = alignment;
        Step();

        for (int i = 0; i < children.Length; i++)
        {
            AssertRect(expected[i], children[i]);
        }
    }

    [Fact]
    public void Sibling_order_inactive_children_and_ignored_ones_decide_the_places()
    {
        var (_, children) = Build("vertical");
        // The array keeps creation order, so children[2] is now laid out first, at 455 - 20 = 435.
        // With children[0] inactive and taking no gap, children[1] follows at 435 - 4 - 40 = 391.
        children[2].SetAsFirstSibling();
        children[0].GameObject.SetActive(false);
        var ignored = GameObject.CreateUI("Badge", children[1].Parent);
        ignored.AddComponent<LayoutElement>().IgnoreLayout = true;
        ignored.RectTransform!.SizeDelta = new Vector2(10, 10);
        Step();

        AssertRect(new Rect(450, 435, 60, 20), children[2]);
        AssertRect(new Rect(450, 391, 80, 40), children[1]);
        // The ignored badge keeps its own centred placement: 10 × 10 around (640, 360).
        AssertRect(new Rect(635, 355, 10, 10), ignored.RectTransform);
    }

    [Fact]
    public void A_content_size_fitter_sizes_a_list_to_its_children_and_texts_report_their_preferred_size()
    {
        var canvas = UIFixture.Canvas();
        var list = GameObject.CreateUI("List", canvas.Transform);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(0, 0, 2, 2);
        group.Spacing = 3;
        group.ChildForceExpandHeight = false;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var label = UIFixture.Text(list, "一行目\n二行目", new Vector2(100, 10), fontSize: 20);
        var row = GameObject.CreateUI("Row", list.Transform);
        row.AddComponent<LayoutElement>().PreferredHeight = 30;
        Step();

        // Two lines of size 20 make the label 40 high, replacing the height of 10 it was created
        // with.
        Assert.Equal(40f, label.RectTransform.Size.Y);
        Assert.Equal(2 + 40 + 3 + 30 + 2, list.RectTransform!.Size.Y);
        // Three characters of one em at size 20 prefer a width of 60. Axis 1 is the vertical one,
        // where a text asks for no minimum.
        Assert.Equal(new Vector2(60, 0), new Vector2(LayoutUtility.GetPreferredWidth(label.RectTransform), LayoutUtility.GetMinSize(label.RectTransform, 1)));
    }

    private static (LayoutGroup Group, RectTransform[] Children) Build(string kind)
    {
        var canvas = UIFixture.Canvas();
        var holder = GameObject.CreateUI("Group", canvas.Transform);
        holder.RectTransform!.SizeDelta = new Vector2(400, 200);
        LayoutGroup group;
        // The start of the string picks the group type and its ending or contents the options, so
        // a new kind must keep these words. Anything that starts with neither "grid" nor
        // "vertical" becomes a horizontal group.
        if (kind.StartsWith("grid", StringComparison.Ordinal))
        {
            var grid = holder.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(100, 50);
            grid.Spacing = new Vector2(10, 10);
            if (kind.Contains("2 columns", StringComparison.Ordinal))
            {
                grid.Constraint = GridConstraint.FixedColumnCount;
                grid.ConstraintCount = 2;
            }
            if (kind.EndsWith("lower right", StringComparison.Ordinal))
            {
                grid.StartCorner = GridCorner.LowerRight;
            }
            group = grid;
        }
        else
        {
            HorizontalOrVerticalLayoutGroup line = kind.StartsWith("vertical", StringComparison.Ordinal)
                ? holder.AddComponent<VerticalLayoutGroup>()
                : holder.AddComponent<HorizontalLayoutGroup>();
            line.Spacing = 4;
            // Both flags are written for the plain kinds too, because their expected rects need
            // children at their preferred size.
            line.ChildForceExpandWidth = kind.EndsWith("expanding", StringComparison.Ordinal);
            line.ChildForceExpandHeight = kind.EndsWith("expanding", StringComparison.Ordinal);
            group = line;
        }
        group.Padding = new RectOffset(10, 10, 5, 5);
        var children = preferred.Select((size, i) =>
        {
            var child = GameObject.CreateUI($"Child{i}", holder.Transform);
            var element = child.AddComponent<LayoutElement>();
            element.PreferredWidth = size.X;
            element.PreferredHeight = size.Y;
            // Select is lazy; ToArray is what creates the children, in sibling order, before the
            // caller steps.
            return child.RectTransform!;
        }).ToArray();
        return (group, children);
    }

    private static void AssertRect(Rect expected, RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, which is enough to fix an
        // unrotated rect. The comparison is approximate because expanded widths are fractions.
        UIAssert.Near(expected.Min, corners[0]);
        UIAssert.Near(expected.Max, corners[2]);
    }
}
