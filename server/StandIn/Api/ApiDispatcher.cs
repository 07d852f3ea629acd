using Orvik.WebAPI;

namespace StandIn.Api;

/// <summary>
/// Carries out one call whose hash has been checked: repeats a lost answer, binds the call to its player through the
/// token, runs the handler (unless a switch refuses the call), fills the envelope with the player's next token and
/// keeps the exchange for a retry. The calls of one player run one at a time, in order, so a token is spent once and
/// a retry waits for the answer it repeats; calls of different players run side by side. A call that names no player
/// waits only for byte-identical copies of itself, and a sign-in call issues its token under its player's gate.
/// </summary>
public sealed class ApiDispatcher(
    TokenStore tokens, ExchangeStore exchanges, CallGates gates, PasswordWork passwords, Envelope envelope, TimeProvider clock, ILogger<ApiDispatcher> log)
{
    /// <summary>The answer's bytes; null when the body holds no request record.</summary>
    public async Task<byte[]?> AnswerAsync(IApiHandler handler, byte[] body, SwitchState switches, CancellationToken cancellation)
    {
        var digest = ExchangeStore.Digest(handler.Path, body);
        if (Repeat(handler, digest) is { } early)
        {
            return early;
        }
        if (Decode(handler, body) is not { } request)
        {
            return null;
        }
        var owner = handler.Access == ApiAccess.Anyone || string.IsNullOrEmpty(request.token) ? null : tokens.OwnerOf(request.token);
        var key = owner is { } player ? CallGates.OfPlayer(player) : CallGates.OfRequest(digest);
        using (await gates.EnterAsync(key, cancellation))
        {
            // An identical request may have been answered while this one waited.
            if (Repeat(handler, digest) is { } repeat)
            {
                return repeat;
            }
            return await AnswerAsync(handler, request, digest, owner, switches, cancellation);
        }
    }

    private byte[]? Repeat(IApiHandler handler, string digest)
    {
        if (exchanges.FindRepeat(digest) is not { } repeat)
        {
            return null;
        }
        log.LogInformation("[StandIn] {Path} repeated: the stored answer is sent again", handler.Path);
        return repeat;
    }

    /// <param name="held">The player whose gate the caller holds, if any.</param>
    private async Task<byte[]> AnswerAsync(
        IApiHandler handler, RequestBase request, string digest, int? held, SwitchState switches, CancellationToken cancellation)
    {
        var call = new ApiCall(clock.GetUtcNow().ToUnixTimeSeconds());
        ResponseBase response;
        var resultCode = "0";
        var errorCode = 0;
        try
        {
            Authenticate(handler, request, call);
            var injected = switches.ResultCode is not null || switches.ErrorCode is not null;
            if (injected || switches.FeatureMaintenance || (switches.Maintenance && !handler.ServedInMaintenance))
            {
                response = handler.CreateEmpty();
                resultCode = switches.ResultCode ?? resultCode;
                errorCode = switches.ErrorCode ?? errorCode;
            }
            else if (handler.DerivesPassword)
            {
                response = await passwords.RunAsync(() => handler.Handle(request, call), cancellation);
            }
            else
            {
                response = handler.Handle(request, call);
            }
        }
        catch (ApiRefusal refusal)
        {
            response = refusal.Answer ?? handler.CreateEmpty();
            resultCode = refusal.ResultCode;
            errorCode = refusal.ErrorCode;
        }

        byte[] answer;
        if (call.PlayerId is not { } player)
        {
            answer = Seal(handler, response, switches, call, null, resultCode, errorCode);
        }
        else
        {
            // A sign-in call learns its player only now; its token is issued in turn with that player's calls.
            using var gate = player == held ? null : await gates.EnterAsync(CallGates.OfPlayer(player), cancellation);
            var token = tokens.Issue(player, switches.FixedToken);
            answer = Seal(handler, response, switches, call, token, resultCode, errorCode);
            exchanges.Store(player, digest, token, answer);
        }
        log.LogInformation(
            "[StandIn] {Path} player={Player} result_code={ResultCode} error_code={ErrorCode}",
            handler.Path,
            call.PlayerId ?? 0,
            resultCode,
            errorCode);
        return answer;
    }

    private byte[] Seal(IApiHandler handler, ResponseBase response, SwitchState switches, ApiCall call, string? token, string resultCode, int errorCode)
    {
        envelope.Fill(response, switches, call, token, resultCode, errorCode);
        return AnswerEncoding.WithoutClientFields(handler.Encode(response));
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
}
