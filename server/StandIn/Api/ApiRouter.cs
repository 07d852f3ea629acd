namespace StandIn.Api;

/// <summary>Maps "folder/name.php" to the handler of that call; the debug calls are there only in the development environment.</summary>
public sealed class ApiRouter
{
    private readonly Dictionary<string, IApiHandler> handlers = new(StringComparer.Ordinal);

    public ApiRouter(IEnumerable<IApiHandler> handlers, IWebHostEnvironment environment)
    {
        foreach (var handler in handlers.Where(h => !h.DevelopmentOnly || environment.IsDevelopment()))
        {
            if (!this.handlers.TryAdd(handler.Path, handler))
            {
                throw new InvalidOperationException($"Two handlers serve {handler.Path}.");
            }
        }
    }

    public IApiHandler? Find(string path) => handlers.GetValueOrDefault(path);
}
