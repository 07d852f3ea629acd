using Engine;
using Engine.UI;

/// <summary>
/// Stand-in for the common UI root until that layer is built: the input locks that do not cover the screen, and the
/// reset that drops every lock held.
/// </summary>
public static class CommonModule
{
    private static readonly HashSet<UILockToken> noCoverLocks = [];

    /// <summary>How many no-cover locks are held.</summary>
    public static int NoCoverLockCount => noCoverLocks.Count;

    /// <summary>Switches touch handling off, without covering the screen, until the token is disposed.</summary>
    public static UILockToken UiLockNotCover()
    {
        var token = new UILockToken(ReleaseNoCover);
        noCoverLocks.Add(token);
        ApplyTouch();
        return token;
    }

    /// <summary>Disposes every lock token held.</summary>
    public static void Reset()
    {
        foreach (var token in noCoverLocks.ToArray())
        {
            token.Dispose();
        }
    }

    private static void ReleaseNoCover(UILockToken token)
    {
        if (noCoverLocks.Remove(token))
        {
            ApplyTouch();
        }
    }

    private static void ApplyTouch()
    {
        if (World.IsRunning)
        {
            EventSystem.Current.Enabled = noCoverLocks.Count == 0;
        }
    }
}
