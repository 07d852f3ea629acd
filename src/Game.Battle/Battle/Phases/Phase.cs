using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Engine.UI;
using R3;

namespace Battle.Phases;

/// <summary>
/// One phase of a battle: a routine stepped once per frame between its <see cref="Ready"/> and its
/// <see cref="Dispose"/>. It is a collection of disposables: whatever the phase or its observers add to it is
/// disposed together when the phase ends.
/// </summary>
public abstract class Phase : ICollection<IDisposable>, IDisposable
{
    private readonly CompositeDisposable disposables = [];

    /// <summary>The hub, attached by the controller before <see cref="Ready"/>.</summary>
    internal BattleManager? manager;

    public int Count => disposables.Count;

    public bool IsReadOnly => false;

    /// <summary>The hub; a phase is begun only once attached to one.</summary>
    protected BattleManager Hub => manager ?? throw new InvalidOperationException("The phase is not attached to a battle.");

    /// <summary>Attaches the hub to a phase, for controllers that begin phases of their own.</summary>
    public static void Setup(Phase phase, BattleManager manager) => phase.manager = manager;

    /// <summary>Creates the phase's tasks and events and does its entry work.</summary>
    public virtual void Ready()
    {
    }

    /// <summary>Removes the listeners of the phase's own events.</summary>
    public virtual void Dispose() => GC.SuppressFinalize(this);

    /// <summary>The phase's routine; the base waits one frame.</summary>
    public virtual IEnumerator Run()
    {
        yield return null;
    }

    public virtual PhaseStackData GetStackData() => new() { BeforePhase = PhaseType.Others };

    /// <summary>
    /// Runs <paramref name="routine"/> on the scene until it ends or one of <paramref name="stops"/> is raised, which
    /// stops it where it stands; ending the phase stops it too.
    /// </summary>
    protected IEnumerator RunUntil(IEnumerator routine, params UIEvent?[] stops)
    {
        var stopped = false;
        void Stop() => stopped = true;
        foreach (var stop in stops)
        {
            stop?.AddListener(Stop);
        }
        try
        {
            yield return RunUntil(routine, () => stopped);
        }
        finally
        {
            foreach (var stop in stops)
            {
                stop?.RemoveListener(Stop);
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="routine"/> on the scene until it ends or, looked at once a frame, <paramref name="isStopped"/>
    /// holds, which stops it where it stands; ending the phase stops it too.
    /// </summary>
    protected IEnumerator RunUntil(IEnumerator routine, Func<bool> isStopped)
    {
        ArgumentNullException.ThrowIfNull(isStopped);
        var running = true;
        var scene = Hub.Scene;
        var runner = scene.StartCoroutine(Watched());
        try
        {
            while (running && !isStopped())
            {
                yield return null;
            }
        }
        finally
        {
            if (running && !scene.IsDestroyed)
            {
                scene.StopCoroutine(runner);
            }
        }

        IEnumerator Watched()
        {
            yield return routine;
            running = false;
        }
    }

    /// <summary>Waits frame by frame until every given fighter is back in its base motion.</summary>
    protected static IEnumerator WaitBaseMotion(params Fighter[] fighters)
    {
        while (fighters.Any(static fighter => fighter.Motion is { IsBaseMotion.CurrentValue: false }))
        {
            yield return null;
        }
    }

    /// <summary>Disposes everything tied to the phase.</summary>
    public void DisposeAll() => disposables.Dispose();

    public void Add(IDisposable item) => disposables.Add(item);

    public void Clear() => disposables.Clear();

    public bool Contains(IDisposable item) => disposables.Contains(item);

    public void CopyTo(IDisposable[] array, int arrayIndex) => disposables.CopyTo(array, arrayIndex);

    public bool Remove(IDisposable item) => disposables.Remove(item);

    public IEnumerator<IDisposable> GetEnumerator() => disposables.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
