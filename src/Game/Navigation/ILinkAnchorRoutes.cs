namespace Navigation;

/// <summary>Where a link anchor of a page, banner or advice leads: the home page's module registers the table.</summary>
public interface ILinkAnchorRoutes
{
    /// <summary>Changes to the screen <paramref name="sequence"/> names, through the loading screen.</summary>
    void Go(string? sequence, int param);
}
