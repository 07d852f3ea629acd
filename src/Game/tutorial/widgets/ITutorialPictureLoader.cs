using System.Collections;
using Engine.Drawing;

namespace Tutorial;

/// <summary>
/// Where the lecture widgets get their pictures: paths are queued, loaded by a routine, then read; disposing releases
/// what the loader holds. The asset manager's loader takes this place once it exists.
/// </summary>
public interface ITutorialPictureLoader : IDisposable
{
    void Add(string path);

    /// <summary>Ends when every queued path is loaded or known to be missing.</summary>
    IEnumerator Load();

    /// <summary>The loaded texture, or null when the path has none.</summary>
    Texture? Get(string path);
}
