namespace Engine;

/// <summary>Steps every running routine once per frame, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Coroutine> running = [];

    public int Count => running.Count;

    /// <summary>The routines not yet ended; one ended this frame leaves the list at the next tick.</summary>
    public IReadOnlyList<Coroutine> Running => [.. running.Where(static c => !c.IsDone)];

    public void Start(Coroutine coroutine)
    {
        coroutine.Step();
        if (!coroutine.IsDone)
        {
            running.Add(coroutine);
        }
    }

    public void Tick()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            running[i].Tick();
        }
        running.RemoveAll(static c => c.IsDone);
    }
}
