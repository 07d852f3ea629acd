using Engine;
using Orvik.AssetManagement;

namespace Navigation;

/// <summary>
/// The loading screen as the scene it leads to sees it: a preload hands it the loaders whose counts its bar follows.
/// </summary>
public interface ILoadingScreen
{
    /// <summary>The loading screen of the running world, while one is loaded.</summary>
    static ILoadingScreen? Current => GameObject.FindObjectOfType<ILoadingScreen>();

    /// <summary>The loading bar follows this loader too.</summary>
    void SetAssets(IAssetLoader loader);
}
