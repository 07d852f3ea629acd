using StandIn.Api;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The stamp of every master table the server offers, taken from its file's content.</summary>
public sealed class GetMasterLastUpdatedHandler(StandInSettings settings, IWebHostEnvironment environment)
    : ApiHandler<GetMasterLastUpdated, GetMasterLastUpdated.RequestParams, GetMasterLastUpdated.ResponseParams>
{
    private readonly MasterTableFiles files = new(settings.MasterDataFolderUnder(environment.ContentRootPath));

    protected override GetMasterLastUpdated.ResponseParams Handle(GetMasterLastUpdated.RequestParams request, ApiCall call) =>
        new() { master_info = files.LastUpdated() };
}
