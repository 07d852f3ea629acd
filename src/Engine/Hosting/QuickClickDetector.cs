namespace Engine.Hosting;

/// <summary>
/// Finds the clicks the window library missed. It sees the button only at its poll, once a frame, so a press and its
/// release that arrive together (a fast click, a touchpad tap) leave no trace there; the raw button events of the
/// window system, read on a connection of our own, still hold them. Each frame: feed the raw events read since the
/// last frame, then <see cref="EndFrame"/> says whether this frame counts the button as held for a missed click,
/// which the next frame then releases, so the click arrives as a one-frame press.
/// </summary>
internal sealed class QuickClickDetector
{
    private bool unseenPress;
    private int missedClicks;
    private bool heldForClick;

    /// <summary>A press over the window; presses elsewhere are not the game's.</summary>
    public void RawPress() => unseenPress = true;

    public void RawRelease()
    {
        if (unseenPress)
        {
            missedClicks++;
            unseenPress = false;
        }
    }

    /// <summary>
    /// Ends the frame; <paramref name="deviceSawPress"/> is whether the window library reports the button down or
    /// pressed this frame: then the raw press read so far is the one it saw, and nothing was missed.
    /// </summary>
    public bool EndFrame(bool deviceSawPress)
    {
        if (deviceSawPress)
        {
            unseenPress = false;
            missedClicks = 0;
            heldForClick = false;
            return false;
        }
        if (heldForClick || missedClicks == 0)
        {
            heldForClick = false;
            return false;
        }
        missedClicks--;
        heldForClick = true;
        return true;
    }
}
