using System.Collections;

namespace Orvik.SceneManagement;

/// <summary>
/// The context half of a screen: prepares the screen's data and assets before its scene is loaded and releases them
/// when the scene goes. Once handed to <see cref="SceneController"/>, the switcher owns it and disposes it at most once.
/// </summary>
public interface ISceneContext : IDisposable
{
    /// <summary>A routine stepped once per frame before the scene is loaded, or null when there is nothing to prepare.</summary>
    IEnumerator? Preload();
}
