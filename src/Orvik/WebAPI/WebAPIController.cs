using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Engine.Threading;
using Orvik.SceneManagement;
using Orvik.Utility;

namespace Orvik.WebAPI;

/// <summary>
/// The web API client. Calls are queued and run one at a time, in queue order: the request is encoded and signed
/// with a "Hash" header, answered from the response cache or posted (transport failures are retried through the
/// retry confirmer), decoded, and post-processed on a worker thread. Fatal conditions reset the client and are
/// reported through <see cref="SceneController.OnError"/>; refusals by the server reach the call object.
/// </summary>
/// <remarks>
/// The client's state belongs to the running world (<see cref="WebAPIClientState"/> in its registry), so a new world
/// starts without a token, a queue or settings. Everything but the post-processing runs on the main thread, stepped
/// once per frame. The token and the server version, the queue, the pump's busy flag and its running routine are
/// guarded by the state's lock, which is never held while a routine starts or stops or another lock is taken; the
/// token is read without it, as one whole value. A reset made on the worker thread posts the stop of the running
/// routine to the main thread, and every routine checks after each wait that no reset has happened since it was
/// queued, so it never acts for a dropped call. The input lock comes from <see cref="InputLockSource.NotCover"/>,
/// which start-up installs.
/// </remarks>
public static class WebAPIController
{
    private const string LogPrefix = "[WebAPIController]";

    /// <summary>The running world's client state.</summary>
    internal static WebAPIClientState State => World.Current.Registry.Get<WebAPIClientState>();

    /// <summary>True once <see cref="Initialize"/> has given the running world's client its settings.</summary>
    public static bool IsInitialized => State.Settings is not null;

    /// <summary>Validates and stores the settings, then resets the client.</summary>
    /// <exception cref="ArgumentNullException">The settings, or one of the settings the client cannot do without, is missing.</exception>
    public static void Initialize(WebAPISettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(settings.BaseURL, "settings.BaseURL");
        ArgumentNullException.ThrowIfNull(settings.AppVersion, "settings.AppVersion");
        ArgumentNullException.ThrowIfNull(settings.RequestConverter, "settings.RequestConverter");
        ArgumentNullException.ThrowIfNull(settings.ResponseConverter, "settings.ResponseConverter");
        State.Settings = settings;
        if (settings.EnableLog)
        {
            Log.Info($"{LogPrefix} Initialize AppVersion={settings.AppVersion}");
        }
        Reset();
    }

    /// <summary>Queues a call; the call object's <c>Call</c> routine does this. Main thread only.</summary>
    internal static void Request<TRequest, TResponse>(WebAPI<TRequest, TResponse> api)
        where TRequest : RequestBase, new()
        where TResponse : ResponseBase
    {
        ArgumentNullException.ThrowIfNull(api);
        var state = State;
        var current = state.Settings ?? throw new InvalidOperationException("The web API client is used before WebAPIController.Initialize.");
        if (current.EnableLog)
        {
            Log.Info($"{LogPrefix} Call {api.Path}");
        }
        lock (state.Sync)
        {
            state.RequestQueue.Add(RequestRoutine(api, state, current, state.Generation));
        }
        WebAPICaller.EnsureExists(state);
    }

    /// <summary>The login hash the sign-in request carries with the device id, under the running world's hash key.</summary>
    public static string GetLoginHash(int playerID, string deviceID)
    {
        var text = string.Format(CultureInfo.InvariantCulture, "{0},{1},{2}", playerID, deviceID, State.Settings?.HashKey ?? string.Empty);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>SHA-256 of the body followed by the key's UTF-8 bytes, in lower-case hexadecimal.</summary>
    internal static string CalcAPIHash(byte[] data, string hashKey)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(data);
        hash.AppendData(Encoding.UTF8.GetBytes(hashKey));
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>Takes the oldest queued routine; called by the pump under the state's lock.</summary>
    internal static bool TryTakeNext(WebAPIClientState state, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out IEnumerator? routine)
    {
        if (state.RequestQueue.Count == 0)
        {
            routine = null;
            return false;
        }
        routine = state.RequestQueue[0];
        state.RequestQueue.RemoveAt(0);
        return true;
    }

    /// <summary>
    /// Forgets the token and the server version, drops the queued calls, stops the running one (on the main thread)
    /// and empties the response cache. Safe on any thread.
    /// </summary>
    internal static void Reset() => Reset(State, null);

    // With onlyIn, resets only when no other reset has happened since that call was queued; returns whether it reset.
    private static bool Reset(WebAPIClientState state, int? onlyIn)
    {
        WebAPICaller? caller;
        Coroutine? running;
        lock (state.Sync)
        {
            if (onlyIn is { } queuedIn && queuedIn != state.Generation)
            {
                return false;
            }
            state.Token = null;
            state.ServerVersion = null;
            state.RequestQueue = [];
            state.Generation++;
            caller = state.Caller;
            running = caller?.TakeRunning();
        }
        if (running is not null)
        {
            caller!.Dispatcher.Post(running.Stop);
        }
        WebAPIResponseCache.Reset();
        return true;
    }

    private static IEnumerator RequestRoutine<TRequest, TResponse>(WebAPI<TRequest, TResponse> api, WebAPIClientState state, WebAPISettings settings, int queuedIn)
        where TRequest : RequestBase, new()
        where TResponse : ResponseBase
    {
        try
        {
            if (IsDropped(state, queuedIn))
            {
                yield break;
            }
            var dispatcher = World.Current.Dispatcher;
            if (api.RequiresInputLock)
            {
                var taken = Attempt(InputLockSource.TakeNotCover, out var lockFailure);
                if (taken is null)
                {
                    Fail(api, settings, lockFailure!);
                    yield break;
                }
                api.Token = taken;
            }
            var issued = Volatile.Read(ref state.Token);
            if (!string.IsNullOrEmpty(issued))
            {
                api.Request.token = issued;
            }
            var path = api.Path;
            var url = string.Format(CultureInfo.InvariantCulture, "{0}/{1}{2}", settings.BaseURL, path, settings.URLSuffix);

            var encoded = Attempt(() => settings.RequestConverter!.ConvertRequest(api.Request), out var failure);
            if (encoded is null)
            {
                Fail(api, settings, failure!);
                yield break;
            }
            var contentType = settings.RequestConverter!.ContentType;
            var hash = CalcAPIHash(encoded, settings.HashKey ?? string.Empty);

            var response = WebAPIResponseCache.GetCacheIfExists(url, encoded) as TResponse;
            if (response is not null)
            {
                response.fromCache = true;
            }
            else
            {
                var exchange = new Exchange(url, encoded, contentType, hash, settings, state, dispatcher, queuedIn);
                yield return CallAPI(exchange);
                if (IsDropped(state, queuedIn))
                {
                    yield break;
                }
                if (exchange.Failure is not null)
                {
                    Fail(api, settings, exchange.Failure);
                    yield break;
                }
                var received = exchange.Received!;
                response = Attempt(() => settings.ResponseConverter!.ConvertResponse<TResponse>(received), out failure);
                if (response is null)
                {
                    Fail(api, settings, failure!);
                    yield break;
                }
                WebAPIResponseCache.SaveCache(url, encoded, received.Length, response);
                response.fromCache = false;
            }

            var decoded = response;
            var postProcess = Task.Run(() =>
            {
                api.Response = decoded;
                return Attempt(() => PostProcess(decoded, state, settings, dispatcher, queuedIn));
            });
            while (!postProcess.IsCompleted)
            {
                yield return null;
            }
            if (IsDropped(state, queuedIn))
            {
                yield break;
            }
            if (postProcess.Result is { } error)
            {
                Fail(api, settings, error);
            }
            else
            {
                api.IsDone = true;
            }
        }
        finally
        {
            api.Token.Dispose();
        }
    }

    // Transport with retry: the same bytes and hash on every attempt, asking the confirmer after each transport failure.
    private static IEnumerator CallAPI(Exchange exchange)
    {
        var settings = exchange.Settings;
        while (true)
        {
            WebAPIException failure;
            var client = Attempt(() => (settings.ClientFactory ?? throw new InvalidOperationException("WebAPISettings.ClientFactory is not set."))
                .BuildClient(exchange.Url, exchange.Body, exchange.ContentType, exchange.Hash), out var buildFailure);
            if (client is null)
            {
                exchange.Failure = buildFailure;
                yield break;
            }
            using (client)
            {
                client.Send();
                while (!client.IsDone)
                {
                    yield return null;
                    if (IsDropped(exchange.State, exchange.QueuedIn))
                    {
                        yield break;
                    }
                }
                var status = client.ResponseCode;
                if (status is >= 400 and < 600)
                {
                    FatalError(new WebAPIException(WebAPIExceptionType.RequestError, status), exchange.State, settings, exchange.Dispatcher, exchange.QueuedIn);
                    yield break;
                }
                if (!client.IsError)
                {
                    exchange.Received = client.Data ?? [];
                    yield break;
                }
                failure = new WebAPIException(WebAPIExceptionType.RequestError, status);
            }

            if (settings.RetryConfirmer is not { } confirmer)
            {
                FatalError(failure, exchange.State, settings, exchange.Dispatcher, exchange.QueuedIn);
                yield break;
            }
            var decision = confirmer.ConfirmRetry();
            while (!decision.IsDone)
            {
                yield return null;
                if (IsDropped(exchange.State, exchange.QueuedIn))
                {
                    yield break;
                }
            }
            if (!decision.IsRetryRequested)
            {
                FatalError(failure, exchange.State, settings, exchange.Dispatcher, exchange.QueuedIn);
                yield break;
            }
        }
    }

    // On the worker thread. Returns normally for success, after a fatal error and for a call dropped by a reset meanwhile;
    // throws the call's own error. The token and server version are published under the lock a reset takes, so a
    // dropped call never leaves them behind in the next session.
    private static void PostProcess(ResponseBase response, WebAPIClientState state, WebAPISettings settings, MainThreadDispatcher dispatcher, int queuedIn)
    {
        var issued = !string.IsNullOrEmpty(response.token);
        string? previous;
        lock (state.Sync)
        {
            if (state.Generation != queuedIn)
            {
                return;
            }
            if (issued)
            {
                state.Token = response.token;
            }
            previous = state.ServerVersion;
            state.ServerVersion = response.server_version;
        }
        if (issued)
        {
            WebAPIResponseCache.SetToken(response.token!);
        }
        if (!response.fromCache)
        {
            Time.UpdateServerTime(Time.ConvertFromUnixTime(response.cur_time));
        }

        WebAPIException? fatal = null;
        if (response.game_status == 1)
        {
            fatal = new WebAPIException(WebAPIExceptionType.GameStatusInactive, 1, response.maintenance_info_text);
        }
        else if (RequiredAppVersion(response) > settings.AppVersion)
        {
            fatal = new WebAPIException(WebAPIExceptionType.AppVersionUpdate, 0);
        }
        else if (!string.IsNullOrEmpty(previous) && !string.IsNullOrEmpty(response.server_version) && previous != response.server_version)
        {
            fatal = new WebAPIException(WebAPIExceptionType.ServerVersionUpdate, 0);
        }
        else if (response.result_code != "0")
        {
            fatal = new WebAPIException(WebAPIExceptionType.InvalidResult, response.error_code);
        }
        else if (response.error_code != 0)
        {
            throw new WebAPIException(WebAPIExceptionType.ErrorAction, response.error_code);
        }
        if (fatal is not null)
        {
            FatalError(fatal, state, settings, dispatcher, queuedIn);
        }
    }

    // The desktop client stands in for the Android app, so the Android requirement applies.
    private static Version RequiredAppVersion(ResponseBase response) => VersionNumber.Parse(response.app_version_android);

    // Resets the client, then raises the error event on the main thread; the failing call stays pending for ever. A call
    // that an earlier reset dropped raises nothing.
    private static void FatalError(Exception error, WebAPIClientState state, WebAPISettings settings, MainThreadDispatcher dispatcher, int queuedIn)
    {
        if (!Reset(state, queuedIn))
        {
            return;
        }
        if (settings.EnableLog)
        {
            Log.Exception(error);
        }
        dispatcher.Post(() => SceneController.OnError.Invoke(error));
    }

    private static bool IsDropped(WebAPIClientState state, int queuedIn) => Volatile.Read(ref state.Generation) != queuedIn;

    private static void Fail<TRequest, TResponse>(WebAPI<TRequest, TResponse> api, WebAPISettings settings, Exception error)
        where TRequest : RequestBase, new()
        where TResponse : ResponseBase
    {
        if (settings.EnableLog)
        {
            Log.Error($"{LogPrefix} {api.Path} request.Error\n---\n{error}");
        }
        api.Error = error;
        api.IsDone = true;
    }

    private static T? Attempt<T>(Func<T> work, out Exception? failure)
        where T : class
    {
        try
        {
            failure = null;
            return work();
        }
        catch (Exception exception)
        {
            failure = exception;
            return null;
        }
    }

    private static Exception? Attempt(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
    }

    /// <summary>What one call's transport works with, and what it brings back.</summary>
    private sealed class Exchange(string url, byte[] body, string contentType, string hash, WebAPISettings settings, WebAPIClientState state, MainThreadDispatcher dispatcher, int queuedIn)
    {
        public string Url { get; } = url;

        public byte[] Body { get; } = body;

        public string ContentType { get; } = contentType;

        public string Hash { get; } = hash;

        public WebAPISettings Settings { get; } = settings;

        public WebAPIClientState State { get; } = state;

        public MainThreadDispatcher Dispatcher { get; } = dispatcher;

        public int QueuedIn { get; } = queuedIn;

        /// <summary>The answer's bytes, once an attempt has succeeded.</summary>
        public byte[]? Received { get; set; }

        /// <summary>The call's error when no client could be made.</summary>
        public Exception? Failure { get; set; }
    }
}
