namespace Orvik.WebAPI;

/// <summary>A pending answer of an <see cref="IRetryConfirmer"/>.</summary>
public interface IConfirmRetryTask
{
    /// <summary>True once the decision is made.</summary>
    bool IsDone { get; }

    /// <summary>Read once <see cref="IsDone"/> is true: true to send again, false to give up.</summary>
    bool IsRetryRequested { get; }
}
