namespace StandIn.Api;

/// <summary>Maps "folder/name.php" to the handler of that call.</summary>
public sealed class ApiRouter
{
    private readonly Dictionary<string, IApiHandler> handlers = new(StringComparer.Ordinal);

    public ApiRouter(IEnumerable<IApiHandler> handlers)
    {
        foreach (var handler in handlers)
        {
            if (!this.handlers.TryAdd(handler.Path, handler))
            {
                throw new InvalidOperationException($"Two handlers serve {handler.Path}.");
            }
        }
    }

    public IApiHandler? Find(string path) => handlers.GetValueOrDefault(path);
}
