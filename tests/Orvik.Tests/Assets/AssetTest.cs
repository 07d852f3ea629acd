/*
 * Gives each test fresh state in its constructor and removes it in Dispose, as xUnit makes one
 * instance per test case. Manager is built directly and not through AssetManager.Initialize, so
 * tests of the static set-up call that themselves with Settings.
 */
using Engine;
using Engine.Hosting;
using Orvik.AssetManagement;
using Orvik.AssetManagement.Internal;
using TestSupport;

namespace Orvik.Tests.Assets;

/// <summary>A headless world, a cache folder of its own and a bundle manager on a server nobody serves.</summary>
public abstract class AssetTest : IDisposable
{
    protected static readonly byte[] Key = "0123456789abcdefghijklmnopqrstuv"u8.ToArray();

    static AssetTest() => Log.SilenceConsole();

    protected AssetTest()
    {
        Host = OrvikWorld.Start(new WorldOptions { Seed = 1 });
        Folder = Directory.CreateTempSubdirectory("assets-").FullName;
        Settings = new AssetSettings { CryptoKey = Key, TemporaryCachePath = Folder };
        Manager = new AssetBundleManager(Settings, "http://127.0.0.1:9/assets");
    }

    protected HeadlessHost Host { get; }

    protected string Folder { get; }

    protected AssetSettings Settings { get; }

    protected AssetBundleManager Manager { get; }

    public void Dispose()
    {
        // The folder goes last, once the manager that has it as its cache path is disposed.
        Manager.Dispose();
        Host.Dispose();
        TestFolders.Delete(Folder);
        GC.SuppressFinalize(this);
    }
}
