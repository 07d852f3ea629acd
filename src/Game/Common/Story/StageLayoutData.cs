using System.Numerics;

namespace Common.Story;

/// <summary>
/// Where the stage buttons stand, by layout pattern (a chapter's <see cref="Chapter.MapPatternID"/>): on a main
/// chapter's panel, the side-story buttons beside them, and inside a side story's window; and, for the panels whose
/// lines branch, where each line starts. Positions are in canvas units from the panel's origin, y up, z 0. Built once
/// by the story screen and only read after.
/// </summary>
public sealed class StageLayoutData
{
    private static readonly (float X, float Y)[] pattern4 = [(-520, -101), (-322, -148), (-153, 106), (0, -46), (272, 23), (528, -101)];
    private static readonly (float X, float Y)[] pattern6 = [(-520, -101), (-307, -162), (-168, -24), (-100, 160), (110, 138), (260, -24), (528, -101)];
    private static readonly (float X, float Y)[] pattern8 = [(-520, -101), (-342, -50), (-148, -117), (-219, 50), (-98, 173), (2, -25), (225, 50), (528, -101)];
    private static readonly (float X, float Y)[] pattern9 = [(-520, -101), (-340, 25), (-240, -122), (-159, 125), (-73, -75), (-19, 175), (151, 195), (292, 25), (528, -101)];
    private static readonly (float X, float Y)[] sidePattern9 = [(344, -147), (162, -135), (95, 25), (332, 216)];

    /// <summary>The stage buttons of a main chapter's panel, patterns 1 to 11.</summary>
    public Dictionary<int, List<Vector3>> StageLayoutDictionary { get; private set; } = [];

    /// <summary>The side-story buttons on a main chapter's panel, patterns 1 to 11.</summary>
    public Dictionary<int, List<Vector3>> SubStageLayoutDictionary { get; private set; } = [];

    /// <summary>The stage buttons inside a side story's window, patterns 1 to 6.</summary>
    public Dictionary<int, List<Vector3>> SubStageWindowLayout { get; private set; } = [];

    /// <summary>
    /// Entry i names the button the line ending at button i + 1 starts from (the last entry: the line to the last
    /// button); a negative entry draws no line. Patterns without an entry join each button to the next.
    /// </summary>
    public Dictionary<int, List<int>> StageChainStartDictionary { get; private set; } = [];

    public void Initialize()
    {
        StageLayoutDictionary = new Dictionary<int, List<Vector3>>
        {
            [1] = Points((-520, -101), (-232, 23), (0, -139), (232, 32), (528, -101)),
            [2] = Points((-520, -101), (-232, -168), (-83, 109), (226, -40), (528, -101)),
            [3] = Points((-520, -101), (-301, 50), (-145, -129), (-23, 127), (274, 50), (528, -101)),
            [4] = Points(pattern4),
            [5] = Points((-520, -101), (-307, -181), (-81, -101), (-221, 50), (0, 123), (291, 69), (528, -101)),
            [6] = Points(pattern6),
            [7] = Points((-520, -101), (-362, 14), (-236, -127), (-58, -17), (-136, 167), (67, 99), (298, 50), (528, -101)),
            [8] = Points(pattern8),
            [9] = Points(pattern9),
            [10] = Points([.. pattern9[..^1], (480, 101), pattern9[^1]]),
            [11] = Points((-520, -101), (-351, 25), (-262, -156), (-175, 0), (-130, 170), (36, 34), (-92, -126), (75, -173), (269, 25), (528, -101)),
        };
        SubStageLayoutDictionary = new Dictionary<int, List<Vector3>>
        {
            [1] = Points((184, -169), (370, -131), (152, 198), (41, 101)),
            [2] = Points((96, 174), (329, 174), (26, -170), (372, -170)),
            [3] = Points((348, -159), (173, -159), (68, -18), (144, 221)),
            [4] = Points((348, -159), (130, -159), (80, 153), (348, 221)),
            [5] = Points((348, -159), (161, -143), (58, -7), (173, 222)),
            [6] = Points((333, -199), (43, -132), (0, 30), (324, 190)),
            [7] = Points((352, -170), (168, -170), (105, -31), (179, 215)),
            [8] = Points((317, -117), (105, -147), (53, 203), (355, 203)),
            [9] = Points(sidePattern9),
            [10] = Points(sidePattern9),
            [11] = Points((344, -147), (196, -194), (149, 189), (332, 216)),
        };
        SubStageWindowLayout = new Dictionary<int, List<Vector3>>
        {
            [1] = Points((-500, -30), (-250, 100), (0, -100), (220, 80), (500, -30)),
            [2] = Points((-500, -30), (-250, -70), (-70, 130), (250, 100), (500, -30)),
            [3] = Points((-500, -30), (-190, -100), (0, 150), (200, 0), (500, -30)),
            [4] = Points(pattern4),
            [5] = Points(pattern6),
            [6] = Points(pattern8),
        };
        StageChainStartDictionary = new Dictionary<int, List<int>> { [10] = [0, 1, 2, 3, 4, 5, 6, 7, -1, 7] };
    }

    private static List<Vector3> Points(params (float X, float Y)[] points) => [.. points.Select(point => new Vector3(point.X, point.Y, 0f))];
}
