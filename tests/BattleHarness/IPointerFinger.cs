using System.Numerics;

namespace BattleHarness;

/// <summary>The one finger a test player presses the screen with, at screen points (origin at the bottom left).</summary>
public interface IPointerFinger
{
    bool IsDown { get; }

    void MoveTo(Vector2 screenPoint);

    void Down();

    void Up();
}
