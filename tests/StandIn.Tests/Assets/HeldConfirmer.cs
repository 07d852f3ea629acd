using Orvik.WebAPI;

namespace StandIn.Tests.Assets;

/// <summary>A retry question the test answers when it is ready, as a player would after a while.</summary>
public sealed class HeldConfirmer : IRetryConfirmer
{
    private Question? open;

    public int Asked { get; private set; }

    public IConfirmRetryTask ConfirmRetry()
    {
        Asked++;
        open = new Question();
        return open;
    }

    public void Answer(bool retry)
    {
        var question = open ?? throw new InvalidOperationException("Nothing was asked.");
        question.IsRetryRequested = retry;
        question.IsDone = true;
    }

    private sealed class Question : IConfirmRetryTask
    {
        public bool IsDone { get; set; }

        public bool IsRetryRequested { get; set; }
    }
}
