using System.Numerics;

namespace App.Tests;

/// <summary>The one finger a test player presses the screen with, at screen points (origin at the bottom left).</summary>
internal interface IPointerFinger
{
    bool IsDown { get; }

    void MoveTo(Vector2 screenPoint);

    void Down();

    void Up();
}
