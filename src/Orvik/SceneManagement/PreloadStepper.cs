using System.Collections;

namespace Orvik.SceneManagement;

/// <summary>
/// Steps a preload routine by hand. Routines it yields run inside it, as the engine runs them, so each step ends on a
/// wait for the engine and an exception thrown at any depth reaches the caller of <see cref="MoveNext"/>.
/// </summary>
internal sealed class PreloadStepper : IDisposable
{
    private readonly Stack<IEnumerator> stack = new();

    public PreloadStepper(IEnumerator routine) => stack.Push(routine);

    /// <summary>The wait yielded by the last step.</summary>
    public object? Current { get; private set; }

    /// <summary>Runs to the next wait; false once the routine has ended.</summary>
    public bool MoveNext()
    {
        Current = null;
        while (stack.TryPeek(out var top))
        {
            if (!top.MoveNext())
            {
                (stack.Pop() as IDisposable)?.Dispose();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            Current = top.Current;
            return true;
        }
        return false;
    }

    /// <summary>Disposes the routines still under way, innermost first, so their finally blocks run.</summary>
    public void Dispose()
    {
        while (stack.TryPop(out var routine))
        {
            (routine as IDisposable)?.Dispose();
        }
    }
}
