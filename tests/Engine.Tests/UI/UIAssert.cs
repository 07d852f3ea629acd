using System.Numerics;

namespace Engine.Tests.UI;

internal static class UIAssert
{
    /// <summary>Equal to a thousandth of a design unit, each way.</summary>
    public static void Near(Vector2 expected, Vector2 actual)
    {
        if (Vector2.Distance(expected, actual) > 0.001f)
        {
            Assert.Fail($"Expected {expected}, got {actual}.");
        }
    }
}
