namespace Engine;

/// <summary>
/// The release of the assets nothing references any more: the collection the world's host asks for
/// (<see cref="WorldOptions.ReleaseCollection"/>), after which the devices free their copies of the pictures and sounds
/// collected (<see cref="DeviceCopies{TOwner, TCopy}"/>) as the next frame is drawn, and give the pages they freed back
/// to the system. The game's window also has the heap give its emptied memory back, so a screen starts from what the
/// screens before it still hold, not from what the busiest of them (a battle) once needed.
/// A scene change waits for it after the old scenes are gone, so a long run keeps only what the screen shown holds.
/// </summary>
public static class UnusedAssets
{
    private static int releases;

    /// <summary>How many releases were made in this process: a device's first sweep after one gives the freed pages back (<see cref="ReleaseTrim"/>).</summary>
    internal static int Releases => Volatile.Read(ref releases);

    /// <summary>Collects now, as the running world's host asks; the operation is done once the next frame has begun (the devices have swept by then).</summary>
    public static AsyncOperation Release()
    {
        switch (World.IsRunning ? World.Current.ReleaseCollection : ReleaseCollection.Full)
        {
            case ReleaseCollection.Full:
                Collect();
                break;
            case ReleaseCollection.Compacting:
                GC.Collect();
                GC.WaitForPendingFinalizers();
                // The second collection, of what the finalizers let go, also compacts the heap and decommits its free
                // memory: a plain one leaves the heap holding as much empty memory as the last battle made it commit.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                break;
        }
        Interlocked.Increment(ref releases);
        return new NextFrameOperation();
    }

    /// <summary>A full, blocking collection, finalizers included, so what they free is collected too.</summary>
    internal static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
