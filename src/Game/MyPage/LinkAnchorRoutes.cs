using Navigation;

namespace MyPage;

/// <summary>The link anchors' table as the world's <see cref="ILinkAnchorRoutes"/>, for the screens below the home page.</summary>
public sealed class LinkAnchorRoutes : ILinkAnchorRoutes
{
    public void Go(string? sequence, int param) => LinkAnchorRouter.Go(sequence, param);
}
