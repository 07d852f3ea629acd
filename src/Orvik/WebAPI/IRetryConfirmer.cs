namespace Orvik.WebAPI;

/// <summary>Asks whether to send again after a transport failure.</summary>
public interface IRetryConfirmer
{
    /// <summary>Starts asking the player, or decides at once.</summary>
    IConfirmRetryTask ConfirmRetry();
}
