namespace Orvik.WebResourcesManagement;

/// <summary>One world's web-resources root, behind <see cref="WebResourcesManager"/>.</summary>
internal sealed class WebResourcesState
{
    public string? ServerPath { get; set; }
}
