using Orvik.WebAPI;

namespace StandIn.Api;

/// <summary>
/// Carries out one call whose hash has been checked: repeats a lost answer, binds the call to its player through the
/// token, runs the handler (unless a switch refuses the call), fills the envelope with the player's next token and
/// keeps the exchange for a retry. Calls run one at a time, so a token is never spent twice.
/// </summary>
public sealed class ApiDispatcher(TokenStore tokens, ExchangeStore exchanges, Envelope envelope, TimeProvider clock, ILogger<ApiDispatcher> log) : IDisposable
{
    private readonly SemaphoreSlim gate = new(1, 1);

    /// <summary>The answer's bytes; null when the body holds no request record.</summary>
    public async Task<byte[]?> AnswerAsync(IApiHandler handler, byte[] body, SwitchState switches, CancellationToken cancellation)
    {
        await gate.WaitAsync(cancellation);
        try
        {
            return Answer(handler, body, switches);
        }
        finally
        {
            gate.Release();
        }
    }

    private byte[]? Answer(IApiHandler handler, byte[] body, SwitchState switches)
    {
        var digest = ExchangeStore.Digest(handler.Path, body);
        if (exchanges.FindRepeat(digest) is { } repeat)
        {
            log.LogInformation("[StandIn] {Path} repeated: the stored answer is sent again", handler.Path);
            return repeat;
        }
        if (Decode(handler, body) is not { } request)
        {
            return null;
        }
        var call = new ApiCall(clock.GetUtcNow().ToUnixTimeSeconds());
        ResponseBase response;
        var resultCode = "0";
        var errorCode = 0;
        try
        {
            Authenticate(handler, request, call);
            var injected = switches.ResultCode is not null || switches.ErrorCode is not null;
            if (injected || (switches.Maintenance && !handler.ServedInMaintenance))
            {
                response = handler.CreateEmpty();
                resultCode = switches.ResultCode ?? resultCode;
                errorCode = switches.ErrorCode ?? errorCode;
            }
            else
            {
                response = handler.Handle(request, call);
            }
        }
        catch (ApiRefusal refusal)
        {
            response = handler.CreateEmpty();
            resultCode = refusal.ResultCode;
            errorCode = refusal.ErrorCode;
        }
        var token = call.PlayerId is { } player ? tokens.Issue(player, switches.FixedToken) : null;
        envelope.Fill(response, switches, call, token, resultCode, errorCode);
        var answer = AnswerEncoding.WithoutClientFields(handler.Encode(response));
        if (call.PlayerId is { } owner)
        {
            exchanges.Store(owner, digest, token!, answer);
        }
        log.LogInformation(
            "[StandIn] {Path} player={Player} result_code={ResultCode} error_code={ErrorCode}",
            handler.Path,
            call.PlayerId ?? 0,
            resultCode,
            errorCode);
        return answer;
    }

    // The codec fails on truncated input with IndexOutOfRangeException and on malformed input with InvalidOperationException.
    private static RequestBase? Decode(IApiHandler handler, byte[] body)
    {
        try
        {
            return handler.Decode(body);
        }
        catch (Exception exception) when (exception is IndexOutOfRangeException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Binds the call to the player whose latest token it carries; the bare player id proves nothing.</summary>
    private void Authenticate(IApiHandler handler, RequestBase request, ApiCall call)
    {
        if (handler.Access == ApiAccess.Anyone)
        {
            return;
        }
        if (string.IsNullOrEmpty(request.token))
        {
            if (handler.Access == ApiAccess.PlayerIfToken)
            {
                return;
            }
            throw ApiRefusal.Invalid(ErrorCodes.InvalidSession);
        }
        var player = tokens.PlayerOf(request.token) ?? throw ApiRefusal.Invalid(ErrorCodes.InvalidSession);
        if (request is CommonRequest { player_id: var claimed } && claimed != 0 && claimed != player)
        {
            throw ApiRefusal.Invalid(ErrorCodes.InvalidSession);
        }
        call.Bind(player);
    }

    public void Dispose() => gate.Dispose();
}
