using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

/// <summary>A retry confirmer that answers with its scripted decisions (retry by default), a frame after it is asked.</summary>
public sealed class TestConfirmer : IRetryConfirmer
{
    public Queue<bool> Decisions { get; } = new();

    public int Asked { get; private set; }

    public IConfirmRetryTask ConfirmRetry()
    {
        Asked++;
        return new Task(Engine.Time.FrameCount + 1, Decisions.Count == 0 || Decisions.Dequeue());
    }

    private sealed class Task(int doneAtFrame, bool retry) : IConfirmRetryTask
    {
        public bool IsDone => Engine.Time.FrameCount >= doneAtFrame;

        public bool IsRetryRequested => retry;
    }
}
