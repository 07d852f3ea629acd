using System.Collections;

namespace Battle.Controllers;

/// <summary>A <see cref="MutableTask"/> whose work also receives the item of the moment (a marker, a tap area).</summary>
public sealed class MutableTask<T>
{
    private readonly List<Action<IDisposable, T>> actions = [];

    public void AddAction(Action<IDisposable, T> action) => actions.Add(action);

    public IEnumerator Start(T item)
    {
        var instruction = new MutableTaskInstruction();
        foreach (var action in actions.ToArray())
        {
            action(instruction.GetToken(), item);
        }
        return instruction;
    }
}
