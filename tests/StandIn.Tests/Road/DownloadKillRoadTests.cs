using Engine;
using Engine.Scenes;
using Navigation;
using Orvik.AssetManagement;
using Orvik.AssetManagement.Internal;
using StandIn.Assets;
using StandIn.Tests.Support;
using TestSupport;

namespace StandIn.Tests.Road;

/// <summary>
/// A new player past the tutorial takes the game's download and the app is killed, once the player is on the login
/// bonus after it or half-way through it; the same device started again downloads nothing in the first case and, in
/// the second, only the bundles that were left, after which every bundle of the download is on the device whole.
/// </summary>
public sealed class DownloadKillRoadTests : IDisposable
{
    private readonly DirectoryInfo device = Directory.CreateTempSubdirectory("download-kill-road-");
    private readonly StandInHost server = StandInHost.Start(buildAssets: true);

    private string CacheFolder => Path.Combine(device.FullName, "cache", AssetBundleCacheManager.FolderName);

    private static bool Loading => SceneManager.IsLoaded(SceneRoutes.LoadSceneName);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_after_a_kill_downloads_only_the_bundles_the_device_has_no_copy_of(bool killedMidway)
    {
        var all = KillDuringOrAfterDownload(killedMidway);
        Assert.True(all.Count > 100, $"the download listed {all.Count} bundles");

        using var second = Rig();
        second.UntilTitleReady();
        var kept = Copies();
        second.Driver.Click("TitleScene/Background");
        Until(second, () => GameObject.Find("DownloadScene/Confirmation") is { ActiveInHierarchy: true } || AfterDownload(), "the second start neither asked nor went on");
        var listed = AssetManager.GetCacheSaving().AddDownloadList.ToList();
        if (killedMidway)
        {
            Assert.InRange(listed.Count, 1, all.Count - 1);
            Assert.Equal(all.Where(name => !kept.ContainsKey(Copy(name))), listed);
            second.Driver.Click("DownloadScene/Confirmation/Window/Yes");
            Until(second, AfterDownload, "the second download did not end");
        }
        else
        {
            Assert.Empty(listed);
        }

        var now = Copies();
        Assert.All(kept, copy => Assert.Equal(copy.Value, now[copy.Key]));
        var served = server.Service<AssetStore>();
        Assert.All(all, name =>
        {
            var copy = File.ReadAllBytes(Path.Combine(CacheFolder, Copy(name)));
            Assert.Equal(File.ReadAllBytes(served.BundleFile(Copy(name))!), copy[AssetBundleCacheManager.HashLength..]);
        });
    }

    public void Dispose()
    {
        server.Dispose();
        TestFolders.Delete(device);
    }

    /// <summary>Steps until the condition holds, failing with the scenes loaded and the dialogs open.</summary>
    private static void Until(BootRig rig, Func<bool> condition, string failure)
    {
        try
        {
            rig.StepUntil(condition);
        }
        catch (Xunit.Sdk.XunitException timeout)
        {
            var scenes = string.Join(", ", Enumerable.Range(0, SceneManager.SceneCount).Select(static index => SceneManager.GetSceneAt(index).Name));
            throw new TimeoutException($"{failure}; scenes {scenes}; dialogs {string.Join(" | ", rig.Dialogs.Select(static dialog => dialog.Message))}", timeout);
        }
    }

    private BootRig Rig() => new(server.BaseUrl, server.HashKey, server.AssetKey, device.FullName);

    /// <summary>
    /// A new player whose tutorial is done but for the download starts it from the title and the app dies half-way
    /// through it, or on the login bonus after it; the names the download listed.
    /// </summary>
    private List<string> KillDuringOrAfterDownload(bool midway)
    {
        using var first = Rig();
        first.UntilTitleReady();
        var steps = new string('1', 45).ToCharArray();
        steps[(int)Common.Tutorial.TutorialStatus.Download - 1] = '0';
        PlayerStateFixture.SetTutorialSteps(server, first.Preferences.GetInt(TitleSceneContext.PlayerIdKey), new string(steps));
        first.RestartTitle();
        first.Driver.Click("TitleScene/Background");
        first.StepUntil(() => GameObject.Find("DownloadScene/Confirmation") is { ActiveInHierarchy: true });
        var all = AssetManager.GetCacheSaving().AddDownloadList.ToList();
        first.Host.Step(10);
        first.Driver.Click("DownloadScene/Confirmation/Window/Yes");
        first.StepUntil(() => midway ? AssetManager.GetCacheSaving().DownloadCount >= all.Count / 2 : AfterDownload());
        return all;
    }

    /// <summary>The player is past the title and the download, on the screen they lead to (the login bonus, home, ...).</summary>
    private static bool AfterDownload() =>
        !SceneManager.IsLoaded(TitleSceneContext.SceneName) && !SceneManager.IsLoaded(DownloadSceneContext.SceneName) && !Loading
        && SceneManager.SceneCount > 1;

    private static string Copy(string bundle) => AssetBundleManager.EncryptAssetBundleName(bundle);

    /// <summary>The bundle copies on the device, each with its length and when it was written.</summary>
    private Dictionary<string, (long, DateTime)> Copies() =>
        new DirectoryInfo(CacheFolder).EnumerateFiles().ToDictionary(file => file.Name, file => (file.Length, file.LastWriteTimeUtc));
}
