extern alias StandInAssembly;

using AssetBuilder.Building;
using Boot;
using Engine.Device;
using Navigation;
using StandInAssembly::StandIn.Players;

namespace Bench;

/// <summary>
/// A device folder as a returning player's is after a first visit to the home page: the embedded stand-in's players
/// and a player past the tutorial with today's login bonus taken, the device's stored account, master data, sounds and
/// the home page's bundles in its caches. The optional bulk download is declined, as a player who taps "あとで" does,
/// so what the home page needs is fetched on that first visit. The stand-in's bundles are built once into a folder
/// that every run of these benchmarks shares. Disposing removes the folder.
/// </summary>
internal sealed class WarmDevice : IDisposable
{
    /// <summary>The steps of the opening road and the first lectures, all marked done.</summary>
    private const int TutorialSteps = 45;

    private static readonly TimeSpan firstStartLimit = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan roadLimit = TimeSpan.FromMinutes(3);

    private readonly DirectoryInfo root;

    private WarmDevice(DirectoryInfo root, IReadOnlyDictionary<string, string> environment)
    {
        this.root = root;
        Environment = environment;
    }

    /// <summary>The variables the App runs with: its data folder, the shared bundles and a silent sound device.</summary>
    public IReadOnlyDictionary<string, string> Environment { get; }

    /// <summary>Starts the App twice on a new folder: once to make the player, once to walk to the home page.</summary>
    public static WarmDevice Prepare(XvfbDisplay display)
    {
        var root = Directory.CreateTempSubdirectory("bench-app-start-");
        var appFolder = Path.GetDirectoryName(AppRun.AppPath)!;
        var key = AssetKeySetting.Read(Path.Combine(appFolder, "appsettings.json")) ?? throw new InvalidOperationException("The stand-in's settings file sets no asset key.");
        var sound = Path.Combine(root.FullName, "asound.conf");
        File.WriteAllText(sound, "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\n");
        var device = new WarmDevice(root, new Dictionary<string, string>
        {
            ["GAME_DATA_ROOT"] = root.FullName,
            ["StandIn__AssetFolder"] = AssetBuild.SharedFolderOf(Path.Combine(appFolder, "data", "master"), key, "bench-app-start-assets-"),
            ["ALSA_CONFIG_PATH"] = sound,
        });
        using (var first = new AppRun(device, display.Name))
        {
            // The first run of a build may draw the bundles; the title waits for them.
            first.WaitForTitle(firstStartLimit);
        }
        device.SkipToReturningPlayer();
        using (var second = new AppRun(device, display.Name))
        {
            second.WaitForTitle(roadLimit);
            second.TapTitle();
            second.WaitForHome(roadLimit);
        }
        return device;
    }

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>Builds the player's fighters up, so they win the first chapter's battles and the bot's whoever plays them.</summary>
    public void BuildUpFighters()
    {
        new PlayerDatabase(Path.Combine(root.FullName, App.EmbeddedServer.DataFolderName)).InTransaction(connection => PlayerDatabase.Execute(
            connection,
            "UPDATE player_characters SET hit_point = 30, attack = 30, defense = 20, speed = 30 WHERE player_id = $p",
            ("$p", OpenPreferences().GetInt(TitleSceneContext.PlayerIdKey))));
    }

    /// <summary>The player made by the first run: the tutorial done, today's login bonus taken, the bulk download declined.</summary>
    private void SkipToReturningPlayer()
    {
        var preferences = OpenPreferences();
        var player = preferences.GetInt(TitleSceneContext.PlayerIdKey);
        new PlayerDatabase(Path.Combine(root.FullName, App.EmbeddedServer.DataFolderName)).InTransaction(connection => PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET tutorial_status = $done || substr(tutorial_status, $rest), bonus_day = $never WHERE player_id = $p",
            ("$done", new string('1', TutorialSteps)),
            ("$rest", TutorialSteps + 1),
            ("$never", int.MaxValue),
            ("$p", player)));
        preferences.SetString(DownloadSceneContext.DeclinedKey, BuildParams.AppVersion);
        preferences.Save();
    }

    /// <summary>The device's preferences, where the App keeps the player's id.</summary>
    private Preferences OpenPreferences() => new(DeviceFolders.UnderRoot(root.FullName).PersistentDataPath, [DeviceId.Key, TitleSceneContext.PlayerIdKey]);
}
