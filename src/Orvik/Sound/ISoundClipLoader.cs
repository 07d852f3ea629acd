using System.Collections;
using Engine.Audio;

namespace Orvik.Sound;

/// <summary>Downloads and holds a set of clips by asset name: add the names, step <see cref="Load"/> to its end, take the clips.</summary>
public interface ISoundClipLoader : IDisposable
{
    void Add(string assetName);

    /// <summary>A routine, stepped once per frame, that loads every name added so far.</summary>
    IEnumerator Load();

    /// <summary>The loaded clip; null while it is loading, and for a name that is missing or broken.</summary>
    AudioClip? Get(string assetName);
}
