using Orvik.MsgPackEasy;
using Orvik.WebAPI;

namespace StandIn.Api;

/// <summary>
/// The base of every handler: the path comes from the client's own call class, and the records travel through the
/// same codec the client uses.
/// </summary>
public abstract class ApiHandler<TCall, TRequest, TResponse> : IApiHandler
    where TCall : WebAPI<TRequest, TResponse>, new()
    where TRequest : RequestBase, new()
    where TResponse : ResponseBase, new()
{
    public string Path { get; } = new TCall().Path;

    public virtual ApiAccess Access => ApiAccess.Player;

    public virtual bool RequiresHash => true;

    public virtual bool ServedInMaintenance => false;

    public virtual bool DevelopmentOnly => false;

    public virtual bool DerivesPassword => false;

    protected abstract TResponse Handle(TRequest request, ApiCall call);

    public virtual RequestBase? Decode(byte[] body) => MsgPack.Deserialize<TRequest>(body);

    public ResponseBase Handle(RequestBase request, ApiCall call) => Handle((TRequest)request, call);

    public ResponseBase CreateEmpty() => new TResponse();

    public byte[] Encode(ResponseBase response) => MsgPack.Serialize((TResponse)response);
}
