using StandIn.Api;
using StandIn.Assets;
using StandIn.Battles;
using StandIn.Content;
using StandIn.Data;
using StandIn.Players;
using StandIn.Web;

namespace StandIn;

/// <summary>
/// The stand-in game server: an ASP.NET Core host bound to the loopback interface only. Its content root is the
/// folder of its binaries, where the settings file and the sample data lie.
/// </summary>
public static class StandInServer
{
    public const string DefaultUrl = "http://127.0.0.1:18080";

    public static WebApplication Create(string[] args) => Create(args, _ => { });

    /// <summary>As <see cref="Create(string[])"/>, with a last say over the services (tests replace the clock or the logging).</summary>
    public static WebApplication Create(string[] args, Action<WebApplicationBuilder> configure)
    {
        KeepRequestThreadsAhead();
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        var settings = builder.Configuration.GetSection(StandInSettings.Section).Get<StandInSettings>() ?? new StandInSettings();
        settings.Validate();
        builder.WebHost.UseUrls(settings.Url);
        AddServices(builder.Services, settings, settings.DataFolderUnder(builder.Environment.ContentRootPath));
        configure(builder);

        var app = builder.Build();
        // The bundles' check (a build when they are stale) and the making of the web API's handlers run beside the
        // seeding and the start, so the first requests meet them done.
        _ = app.Services.GetRequiredService<AssetStore>().Ready;
        _ = Task.Run(() => app.Services.GetRequiredService<ApiEndpoint>());
        app.Services.GetRequiredService<SaleClock>();
        // Every listed stage's battle is made and checked now: one that cannot be fought stops the start.
        app.Services.GetRequiredService<BattleStages>();
        app.Services.GetRequiredService<PlayerStateStore>().SeedMissing(
            app.Services.GetRequiredService<PlayerDatabase>(), app.Services.GetRequiredService<TimeProvider>().GetUtcNow().ToUnixTimeSeconds());
        app.Services.GetRequiredService<SamplePlayers>().SeedMissing(
            app.Services.GetRequiredService<PlayerDatabase>(), app.Services.GetRequiredService<TimeProvider>().GetUtcNow().ToUnixTimeSeconds());
        SamplePVPHistory.SeedMissing(
            app.Services.GetRequiredService<PlayerDatabase>(), app.Services.GetRequiredService<TimeProvider>().GetUtcNow().ToUnixTimeSeconds());
        app.MapPost("/{folder}/{file}", (HttpContext http, string folder, string file, ApiEndpoint endpoint) => endpoint.HandleAsync(http, folder, file));
        AdminEndpoint.Map(app);
        AssetEndpoint.Map(app);
        GashaPageEndpoint.Map(app);
        WebResourceEndpoint.Map(app);
        BannerEndpoint.Map(app);
        app.Lifetime.ApplicationStarted.Register(() => app.Logger.LogInformation("[StandIn] listening on {Urls}", string.Join(", ", app.Urls)));
        return app;
    }

    /// <summary>
    /// The handlers block on the database, whose writers take turns; with only a thread per processor, a burst of
    /// sign-ups would hold every request thread and leave other players' calls queued until the pool grows (half a
    /// second and more). Enough threads stand ready for a burst of that size from the start.
    /// </summary>
    private static void KeepRequestThreadsAhead()
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, MinRequestThreads), completions);
    }

    /// <summary>Request threads ready at once: a hundred calls in flight with half of them waiting on the database.</summary>
    private const int MinRequestThreads = 128;

    private static void AddServices(IServiceCollection services, StandInSettings settings, string dataFolder)
    {
        services.AddSingleton(settings);
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton(_ => new SampleContent());
        services.AddSingleton(_ => new PlayerDatabase(dataFolder));
        services.AddSingleton<MasterRows>();
        services.AddSingleton<TutorialSteps>();
        services.AddSingleton<PlayerStateStore>();
        services.AddSingleton(provider => new BattleStages(
            provider.GetRequiredService<SampleContent>(),
            new SampleMasterRows(settings.MasterDataFolderUnder(provider.GetRequiredService<IWebHostEnvironment>().ContentRootPath))));
        services.AddSingleton<BattleDescriptions>();
        services.AddSingleton<SupporterLending>();
        services.AddSingleton<EventKeyUse>();
        services.AddSingleton<UnfinishedBattleStore>();
        services.AddSingleton<RewardGrants>();
        services.AddSingleton<PresentBox>();
        services.AddSingleton<AchievementBook>();
        services.AddSingleton<TitleBook>();
        services.AddSingleton<MissionBook>();
        services.AddSingleton<DayLineParts>();
        services.AddSingleton<ChargesShopListing>();
        services.AddSingleton<ChargesReceipts>();
        services.AddSingleton<ChargesPurchaseDesk>();
        services.AddSingleton<SaleClock>();
        services.AddSingleton<PlayerRanks>();
        services.AddSingleton<FighterGrowth>();
        services.AddSingleton<BattleWinnings>();
        services.AddSingleton<LoginBonusBook>();
        services.AddSingleton<FriendBook>();
        services.AddSingleton<SamplePlayers>();
        services.AddSingleton<NoticeBook>();
        services.AddSingleton<StageBook>();
        services.AddSingleton<PVPAccess>();
        services.AddSingleton<GashaBook>();
        services.AddSingleton<CollectionSeen>();
        services.AddSingleton<GashaListing>();
        services.AddSingleton<HomeAdvice>();
        services.AddSingleton(provider => new GashaDice(provider.GetRequiredService<StandInSettings>()));
        services.AddSingleton<GashaDesk>();
        services.AddSingleton<TreasureBoxes>();
        services.AddSingleton<StageRecords>();
        services.AddSingleton<EventPoints>();
        services.AddSingleton<PVPSettlement>();
        services.AddSingleton<PlayerStore>();
        services.AddSingleton<PVP.GameServer>();
        services.AddHostedService(provider => provider.GetRequiredService<PVP.GameServer>());
        services.AddSingleton<PVP.MatchingServer>();
        services.AddHostedService(provider => provider.GetRequiredService<PVP.MatchingServer>());
        services.AddSingleton<TransferCodeStore>();
        services.AddSingleton<ServerSwitches>();
        services.AddSingleton<AssetStore>();
        services.AddSingleton<TokenStore>();
        services.AddSingleton<ExchangeStore>();
        services.AddSingleton<CallGates>();
        services.AddSingleton<PasswordWork>();
        services.AddSingleton<NonceStore>();
        services.AddSingleton<Envelope>();
        services.AddSingleton<ApiRouter>();
        services.AddSingleton<ApiDispatcher>();
        services.AddSingleton<ApiEndpoint>();
        foreach (var handler in typeof(StandInServer).Assembly.GetTypes().Where(t => !t.IsAbstract && typeof(IApiHandler).IsAssignableFrom(t)))
        {
            services.AddSingleton(typeof(IApiHandler), handler);
        }
    }
}
