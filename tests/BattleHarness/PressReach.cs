using Engine;
using Engine.Automation;
using Engine.UI;

namespace BattleHarness;

/// <summary>What a press on the screen reaches: the window drawn on top at that point.</summary>
public static class PressReach
{
    /// <summary>Whether a press at the window's centre reaches the window, so nothing else is drawn over it there.</summary>
    public static bool ReachesCentreOf(Component window)
    {
        for (var hit = EventSystem.Current.Raycast(GameDriver.CenterOf(window.GameObject))?.Transform; hit is not null; hit = hit.Parent)
        {
            if (hit == window.Transform)
            {
                return true;
            }
        }
        return false;
    }
}
