using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using StandIn.Api;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Points the client back at this server for both the web API and the asset and web-resources roots. The boot posts
/// it without a hash or token, so anyone may ask, during maintenance too.
/// </summary>
public sealed class GetServerInfoHandler(IServer server) : ApiHandler<GetServerInfo, GetServerInfo.RequestParams, GetServerInfo.ResponseParams>
{
    public override ApiAccess Access => ApiAccess.Anyone;

    public override bool RequiresHash => false;

    public override bool ServedInMaintenance => true;

    protected override GetServerInfo.ResponseParams Handle(GetServerInfo.RequestParams request, ApiCall call)
    {
        var root = BoundAddress();
        return new GetServerInfo.ResponseParams { url = root, asset_url = root };
    }

    /// <summary>The address the server listens on (never the Host header the client sent).</summary>
    private string BoundAddress()
    {
        var addresses = server.Features.Get<IServerAddressesFeature>()?.Addresses
            ?? throw new InvalidOperationException("The server reports no address.");
        return addresses.First().TrimEnd('/');
    }
}
