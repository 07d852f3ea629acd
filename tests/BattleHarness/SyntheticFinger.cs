using System.Numerics;
using Engine.Hosting;

namespace BattleHarness;

/// <summary>The host's synthetic pointer, read by the game as the next frame's input.</summary>
public sealed class SyntheticFinger(SyntheticInput input) : IPointerFinger
{
    public bool IsDown => input.PointerHeld;

    public void MoveTo(Vector2 screenPoint) => input.MovePointer(screenPoint);

    public void Down() => input.PressPointer();

    public void Up() => input.ReleasePointer();
}
