using System.Collections;

namespace Engine;

/// <summary>
/// A running routine: a stack of enumerators stepped once per frame. Yield null for the next frame, a
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/> or <see cref="CustomYieldInstruction"/> to wait,
/// a nested <see cref="IEnumerator"/> to run it inside this routine, or another <see cref="Coroutine"/> to wait for its end.
/// </summary>
public sealed class Coroutine
{
    private const double Epsilon = 1e-6;
    private readonly Stack<IEnumerator> stack = new();
    private Action<Coroutine>? completed;
    private object? wait;
    private double deadline;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>True when the routine ended by <see cref="Stop"/> or with its owner.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>The exception that ended the routine, if one did.</summary>
    public Exception? Exception { get; private set; }

    /// <summary>Runs <paramref name="callback"/> once when the routine ends, however it ends (at once if it has).</summary>
    public void OnCompleted(Action<Coroutine> callback)
    {
        if (IsDone)
        {
            callback(this);
        }
        else
        {
            completed += callback;
        }
    }

    /// <summary>Ends the routine now, disposing its enumerators innermost first so their finally blocks run.</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }
        IsStopped = true;
        DisposeStack();
        Finish();
    }

    /// <summary>Runs steps until the routine waits or ends, as its owner's code.</summary>
    internal void Step()
    {
        var world = World.Current;
        var outer = world.Scenes.Enter(Owner);
        try
        {
            StepOwned(world);
        }
        finally
        {
            world.Scenes.Leave(outer);
        }
    }

    private void StepOwned(World world)
    {
        while (!IsDone)
        {
            bool moved;
            var top = stack.Peek();
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Exception = exception;
                Log.Exception(exception);
                if (IsDone)
                {
                    // Stopped from inside this step: the stack is already disposed.
                    return;
                }
                stack.Pop();
                DisposeStack();
                Finish();
                return;
            }
            if (IsDone)
            {
                return;
            }
            if (!moved)
            {
                (stack.Pop() as IDisposable)?.Dispose();
                if (stack.Count == 0)
                {
                    Finish();
                    return;
                }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Coroutine other when other.IsDone:
                    continue;
                case WaitForSeconds seconds:
                    deadline = world.Clock.Seconds + seconds.Seconds;
                    break;
                case WaitForSecondsRealtime seconds:
                    deadline = world.Clock.UnscaledSeconds + seconds.Seconds;
                    break;
            }
            wait = top.Current;
            return;
        }
    }

    /// <summary>Called once per frame: resumes the routine when what it waits for is over.</summary>
    internal void Tick()
    {
        if (IsDone || !IsWaitOver())
        {
            return;
        }
        wait = null;
        Step();
    }

    private bool IsWaitOver()
    {
        var clock = World.Current.Clock;
        return wait switch
        {
            WaitForSeconds => clock.Seconds >= deadline - Epsilon,
            WaitForSecondsRealtime => clock.UnscaledSeconds >= deadline - Epsilon,
            CustomYieldInstruction instruction => !SafeKeepWaiting(instruction),
            Coroutine other => other.IsDone,
            _ => true,
        };
    }

    private bool SafeKeepWaiting(CustomYieldInstruction instruction)
    {
        try
        {
            return instruction.KeepWaiting;
        }
        catch (Exception exception)
        {
            Exception = exception;
            Log.Exception(exception);
            DisposeStack();
            Finish();
            return true;
        }
    }

    private void DisposeStack()
    {
        while (stack.Count > 0)
        {
            try
            {
                (stack.Pop() as IDisposable)?.Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private void Finish()
    {
        IsDone = true;
        wait = null;
        Owner.ForgetRoutine(this);
        var callbacks = completed;
        completed = null;
        if (callbacks is not null)
        {
            Component.Safe(() => callbacks(this));
        }
    }
}
