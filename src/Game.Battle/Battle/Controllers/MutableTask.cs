using System.Collections;

namespace Battle.Controllers;

/// <summary>
/// A named moment of a phase that presentation may hold: work registered while the phase starts receives a token
/// when the phase reaches the moment, and the phase waits until every token is disposed. A task nobody registered
/// work on does not hold the phase at all.
/// </summary>
public sealed class MutableTask
{
    private readonly List<Action<IDisposable>> actions = [];

    /// <summary>Registers work; work added after a start is run by the next start only.</summary>
    public void AddAction(Action<IDisposable> action) => actions.Add(action);

    /// <summary>Runs every registered piece of work, in order, each with a fresh token; yield the result to wait for them.</summary>
    public IEnumerator Start()
    {
        var instruction = new MutableTaskInstruction();
        foreach (var action in actions.ToArray())
        {
            action(instruction.GetToken());
        }
        return instruction;
    }
}
