using Orvik.WebAPI;

namespace StandIn.Tests.Support;

/// <summary>Answers the retry question at once with what the test decides, counting the questions.</summary>
public sealed class TestConfirmer : IRetryConfirmer
{
    /// <summary>Called for each question: true to retry. Gives up by default.</summary>
    public Func<bool> Decide { get; set; } = () => false;

    public int Asked { get; private set; }

    public IConfirmRetryTask ConfirmRetry()
    {
        Asked++;
        return new Decision(Decide());
    }

    private sealed record Decision(bool IsRetryRequested) : IConfirmRetryTask
    {
        public bool IsDone => true;
    }
}
