using R3;

namespace Orvik.WebAPI;

/// <summary>Retries without asking, half a second after each failure, for ever.</summary>
public sealed class AutomaticConfirmer : IRetryConfirmer
{
    private static readonly TimeSpan delay = TimeSpan.FromSeconds(0.5);

    public IConfirmRetryTask ConfirmRetry() => new ConfirmTask();

    /// <summary>Decided for a retry from the start; done once the main-thread timer fires.</summary>
    private sealed class ConfirmTask : IConfirmRetryTask
    {
        public ConfirmTask() => Observable.Timer(delay).Subscribe(_ => IsDone = true);

        public bool IsDone { get; private set; }

        public bool IsRetryRequested => true;
    }
}
