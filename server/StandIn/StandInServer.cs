namespace StandIn;

/// <summary>
/// The stand-in game server: an ASP.NET Core host bound to the loopback interface only.
/// </summary>
public static class StandInServer
{
    public const string DefaultUrl = "http://127.0.0.1:18080";

    public static WebApplication Create(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        var url = builder.Configuration["StandIn:Url"] ?? DefaultUrl;
        builder.WebHost.UseUrls(url);
        var app = builder.Build();
        app.Lifetime.ApplicationStarted.Register(() =>
            app.Logger.LogInformation("[StandIn] listening on {Urls}", string.Join(", ", app.Urls)));
        return app;
    }
}
