using System.Runtime.ExceptionServices;

namespace Orvik.WebAPI;

/// <summary>
/// One exchange with the game server: the screen fills <see cref="Request"/>, yields its <c>Call()</c> (the
/// client's, in the framework), then reads <see cref="Response"/> or <see cref="Error"/>. Each server call derives
/// from it and names its path. A call object is used for one exchange.
/// </summary>
/// <remarks>
/// A call that meets a fatal error never becomes done: the client resets, drops it, and the error event takes the
/// player back to the title; its <c>Call()</c> keeps waiting until the screen running it is unloaded.
/// </remarks>
public abstract class WebAPI<TRequest, TResponse>
    where TRequest : RequestBase, new()
    where TResponse : ResponseBase
{
    /// <summary>The input lock held while the call runs; the client replaces it and releases it when the call ends.</summary>
    public IDisposable Token = EmptyDisposable.Instance;

    protected WebAPI()
    {
        Request = new TRequest();
    }

    /// <summary>The call's path below the base address, such as "player/get_player_data.php".</summary>
    public abstract string Path { get; }

    /// <summary>
    /// Whether touch input is blocked while the call runs. Only the game-status check, made when the app comes back
    /// from the background, runs without the lock.
    /// </summary>
    public virtual bool RequiresInputLock => true;

    public TRequest Request { get; }

    /// <summary>Null until a response has been decoded; also set when an error was raised after decoding.</summary>
    public TResponse? Response { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The errors of this call, the newest first.</summary>
    public List<Exception> Errors { get; } = [];

    /// <summary>The newest error, or null; setting one puts it in front of <see cref="Errors"/>.</summary>
    public Exception? Error
    {
        get => Errors.Count > 0 ? Errors[0] : null;
        set
        {
            if (value is not null)
            {
                Errors.Insert(0, value);
            }
        }
    }

    /// <summary>
    /// With <see cref="WebAPIExceptionType.NoError"/>, throws the newest error of any kind; otherwise throws the newest
    /// <see cref="WebAPIException"/> of that type. Returns when there is none.
    /// </summary>
    public void ThrowIfError(WebAPIExceptionType type)
    {
        var error = type == WebAPIExceptionType.NoError ? Error : GetError(type);
        if (error is not null)
        {
            ExceptionDispatchInfo.Throw(error);
        }
    }

    /// <summary>The newest <see cref="WebAPIException"/> of that type, or null.</summary>
    public WebAPIException? GetError(WebAPIExceptionType type) =>
        Errors.OfType<WebAPIException>().FirstOrDefault(e => e.Type == type);
}
