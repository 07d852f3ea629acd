using System.Collections.Concurrent;
using StandIn.Api;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The master tables asked for, in the nested or flat shape of each; keys the server does not offer are left out.
/// Keeps the latest key lists it was sent, so tests can see what a client asked for.
/// </summary>
public sealed class GetMasterDataHandler(StandInSettings settings, IWebHostEnvironment environment)
    : ApiHandler<GetMasterData, GetMasterData.RequestParams, GetMasterData.ResponseParams>
{
    /// <summary>How many of the latest key lists are kept.</summary>
    public const int ReceivedLimit = 64;

    private readonly MasterTableFiles files = new(settings.MasterDataFolderUnder(environment.ContentRootPath));
    private readonly ConcurrentQueue<IReadOnlyList<string?>> received = new();

    /// <summary>The <c>master_key_list</c> of the latest calls carried out, oldest first.</summary>
    public IReadOnlyList<IReadOnlyList<string?>> ReceivedKeyLists => [.. received];

    protected override GetMasterData.ResponseParams Handle(GetMasterData.RequestParams request, ApiCall call)
    {
        var keys = request.master_key_list;
        received.Enqueue(keys is null ? [] : [.. keys]);
        while (received.Count > ReceivedLimit)
        {
            received.TryDequeue(out _);
        }
        if (keys is not { Count: > 0 })
        {
            throw ApiRefusal.Invalid(ErrorCodes.InvalidRequest);
        }
        return new() { master_info = files.Answer(keys.OfType<string>()) };
    }
}
