using Engine;

namespace Orvik.Sound;

/// <summary>The process-wide sound service: the one <see cref="SoundManagerComponent"/> of the running world.</summary>
public static class SoundManager
{
    private const string ObjectName = "SoundManager";

    public static BGMPlayer BGMPlayer => Instance.BGMPlayer;

    public static SoundPlayer SEPlayer => Instance.SEPlayer;

    /// <summary>The live component, or null before <see cref="Initialize"/>.</summary>
    public static SoundManagerComponent? Current => State.Instance;

    private static SoundManagerState State => World.Current.Registry.Get<SoundManagerState>();

    private static SoundManagerComponent Instance =>
        State.Instance is { IsDestroyed: false } instance ? instance : throw new InvalidOperationException("SoundManager is not initialized.");

    /// <summary>
    /// Makes the sound manager on a new object "SoundManager" that survives scene changes, with the built-in clips under
    /// <paramref name="basePath"/> and downloads from <paramref name="clips"/>; a previous one is disposed first.
    /// </summary>
    public static void Initialize(string basePath, ISoundClipSource clips)
    {
        var state = State;
        state.Instance?.Dispose();
        var component = new GameObject(ObjectName).AddComponent<SoundManagerComponent>();
        state.Instance = component;
        component.Initialize(basePath, clips);
    }

    /// <summary>Prepares sound effects; a routine yields the result to wait until every id is prepared.</summary>
    public static Coroutine Ready(params string?[] ids) => Instance.Ready(ids);

    /// <inheritdoc cref="Ready(string?[])"/>
    public static Coroutine Ready(IEnumerable<string?> ids) => Instance.Ready(ids);
}
