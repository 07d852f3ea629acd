/*
 * Checks where the engine puts its cache and data folders, using a fake environment passed in as a
 * lookup function, so the real variables of the machine play no part. xUnit builds a new instance
 * of the class for each test case, which gives each row its own temporary folder, deleted again by
 * Dispose.
 */
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class DeviceFoldersTests : IDisposable
{
    private const string App = "fighter-client";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // "{tmp}" stands for a fresh temporary folder.
    [Theory]
    [InlineData("GAME_DATA_ROOT={tmp}/second;XDG_CACHE_HOME={tmp}/xc;XDG_DATA_HOME={tmp}/xd;HOME={tmp}/home",
        "{tmp}/second/cache", "{tmp}/second/data")]
    [InlineData("XDG_CACHE_HOME={tmp}/xc;XDG_DATA_HOME={tmp}/xd;HOME={tmp}/home",
        "{tmp}/xc/fighter-client", "{tmp}/xd/fighter-client")]
    [InlineData("HOME={tmp}/home",
        "{tmp}/home/.cache/fighter-client", "{tmp}/home/.local/share/fighter-client")]
    [InlineData("GAME_DATA_ROOT=;XDG_CACHE_HOME=relative/cache;XDG_DATA_HOME=;HOME={tmp}/home",
        "{tmp}/home/.cache/fighter-client", "{tmp}/home/.local/share/fighter-client")]
    public void Folders_follow_the_override_then_XDG_then_home_and_are_created_on_first_use(
        string environment, string cache, string data)
    {
        // The limit of 2 keeps a value whole even if it contains an equals sign. A pair such as
        // "GAME_DATA_ROOT=" becomes an empty string, while a variable left out of the row reads as
        // null, so both kinds of unset are covered.
        var variables = Expand(environment).Split(';').Select(pair => pair.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        var folders = DeviceFolders.FromEnvironment(App, name => variables.GetValueOrDefault(name));

        // This must run before the two properties are read, because reading them creates the
        // folders.
        Assert.False(Directory.Exists(Expand(cache)) || Directory.Exists(Expand(data)));
        Assert.Equal((Expand(cache), Expand(data)), (folders.TemporaryCachePath, folders.PersistentDataPath));
        Assert.True(Directory.Exists(Expand(cache)) && Directory.Exists(Expand(data)));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                File.GetUnixFileMode(folders.PersistentDataPath));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../escape")]
    [InlineData("/absolute")]
    public void An_application_name_that_is_not_a_plain_folder_name_is_refused(string name)
    {
        // The lookup answers with an existing absolute folder for any variable, so the name is the
        // only thing left to refuse.
        Assert.ThrowsAny<ArgumentException>(() => DeviceFolders.FromEnvironment(name, _ => folder.Path));
    }

    private string Expand(string text) => text.Replace("{tmp}", folder.Path);
}
