/*
 * Simulates a process dying while preferences are saved and checks that the old file survives and
 * that a later save recovers. Each test first writes an old set of values, then attempts a new set
 * that differs in each shared key and adds a story, so a mixture of the two would show.
 */
using Engine.Device;

namespace Engine.Tests.Device;

public class PreferencesCrashTests
{
    private const string OldId = "0c9a4d1e-old-device";
    /// <summary>
    /// At 1600 characters the story makes the file big enough that even the fraction 0.001 lets at
    /// least one byte through.
    /// </summary>
    private static readonly string newStory = string.Concat(Enumerable.Repeat("第一章を読んだ。", 200));

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.001)]
    [InlineData(0.5)]
    [InlineData(0.999)]
    [InlineData(1.0)]
    public void A_save_killed_midway_leaves_the_old_preferences_whole(double fraction)
    {
        using var folder = new TempFolder();
        WriteOldPreferences(folder.Path);
        string file = Path.Combine(folder.Path, Preferences.FileName);
        byte[] before = File.ReadAllBytes(file);
        // Fraction 0.0 fails on the first byte written. Fraction 1.0 lets the whole content
        // through and fails at the flush, the last moment before the old file could be replaced.
        long limit = (long)(SizeOfNewPreferences() * fraction);

        // Assigned only when Save opens its stream, so it is still null until then.
        KillSwitchStream? killSwitch = null;
        var writer = new Preferences(folder.Path, s => killSwitch = new KillSwitchStream(s, limit), _ => { });
        SetNewPreferences(writer);
        Assert.Throws<IOException>(writer.Save);
        // A real kill would also leave the half-written temporary file behind.
        File.WriteAllBytes(file + ".tmp", killSwitch!.Passed);

        Assert.Equal(before, File.ReadAllBytes(file));
        var reader = new Preferences(folder.Path);
        Assert.Equal(OldId, reader.GetString(DeviceId.Key));
        Assert.Equal(1, reader.GetInt("launches"));
        Assert.False(reader.HasKey("story"));
    }

    [Fact]
    public void A_save_after_a_killed_one_writes_the_new_preferences()
    {
        using var folder = new TempFolder();
        WriteOldPreferences(folder.Path);
        string file = Path.Combine(folder.Path, Preferences.FileName);
        // Leftover of an earlier kill: JSON cut off inside a key. The save must replace it, and
        // the last assertion checks that it is gone.
        File.WriteAllText(file + ".tmp", "{\"launc");

        var writer = new Preferences(folder.Path);
        SetNewPreferences(writer);
        writer.Save();

        var reader = new Preferences(folder.Path);
        Assert.Equal("new-device", reader.GetString(DeviceId.Key));
        Assert.Equal(2, reader.GetInt("launches"));
        Assert.Equal(newStory, reader.GetString("story"));
        Assert.False(File.Exists(file + ".tmp"));
    }

    private static void WriteOldPreferences(string folder)
    {
        var preferences = new Preferences(folder);
        preferences.SetString(DeviceId.Key, OldId);
        preferences.SetInt("launches", 1);
        preferences.Save();
    }

    private static void SetNewPreferences(Preferences preferences)
    {
        preferences.SetString(DeviceId.Key, "new-device");
        preferences.SetInt("launches", 2);
        preferences.SetString("story", newStory);
    }

    /// <summary>
    /// Measures a real save in a separate folder, so the limits keep following the file format if
    /// that changes.
    /// </summary>
    private static long SizeOfNewPreferences()
    {
        using var scratch = new TempFolder();
        var preferences = new Preferences(scratch.Path);
        SetNewPreferences(preferences);
        preferences.Save();
        return new FileInfo(preferences.FilePath).Length;
    }
}
