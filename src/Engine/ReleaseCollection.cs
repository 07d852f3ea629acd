namespace Engine;

/// <summary>
/// What a release of unused assets asks of the managed heap. The heap is the process's, so the host that owns the
/// process chooses: a collection stops every world the process runs, and a test process runs many at once.
/// </summary>
public enum ReleaseCollection
{
    /// <summary>None: what nothing references goes at the runtime's own next collection.</summary>
    None,

    /// <summary>A full collection, finalizers included, and one of what they let go: the devices free those copies as the next frame is drawn.</summary>
    Full,

    /// <summary>As full, the second collection also compacting the heap and giving its empty memory back to the system: the game's window, whose heap a battle leaves holding memory it no longer needs.</summary>
    Compacting,
}
