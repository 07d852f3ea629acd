using System.Numerics;
using BattleHarness;
using Engine.UI;

namespace App.Tests;

/// <summary>
/// The real pointer, moved and pressed through the X server by xdotool, so every press travels the window system's
/// whole road into the game. The window must have handed input back to its devices (the synthetic pointer disengaged).
/// </summary>
internal sealed class XFinger(string windowTitle) : IPointerFinger
{
    private readonly string window = XDoTool.Focused(windowTitle);

    public bool IsDown { get; private set; }

    public void MoveTo(Vector2 screenPoint) =>
        XDoTool.MoveInWindow(window, (int)screenPoint.X, (int)(Canvas.DesignResolution.Y - screenPoint.Y));

    public void Down()
    {
        XDoTool.Press();
        IsDown = true;
    }

    public void Up()
    {
        XDoTool.Release();
        IsDown = false;
    }
}
