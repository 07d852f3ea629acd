/*
 * Saves preferences, damages the files on disk and reopens them to see what survives. Every test
 * works in its own temporary folder, and a fresh Preferences object stands for the next start of
 * the program. Account keys must be recoverable from the second file, whereas an ordinary value
 * such as the volume is lost with the main one. The remaining tests cover loss of both files, size
 * limits and a first start.
 */
using Engine.Device;

namespace Engine.Tests.Device;

/// <summary>The account keys kept a second time, apart from the rest of the preferences, and what a damage of either file leaves.</summary>
public sealed class AccountFileTests : IDisposable
{
    private const string PlayerKey = "playerid";

    private readonly TempFolder folder = new();
    private readonly List<string> warnings = [];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// These names select the branches of Damage, so a new one needs a matching case there.
    /// </summary>
    public static TheoryData<string> Damages() => ["truncated", "flipped", "empty", "foreign", "oversized"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_preferences_file_keeps_the_account_from_the_account_file(string damage)
    {
        SaveAccount();

        Damage(folder.File(Preferences.FileName), damage);
        var reopened = Open();

        Assert.Equal((1234, "device-1"), (reopened.GetInt(PlayerKey), reopened.GetString(DeviceId.Key)));
        Assert.False(reopened.AccountLost);
        // The volume is not an account key, so it has no second copy and falls back to 0.
        Assert.Equal(0, reopened.GetInt("volume"));
        Assert.Contains(warnings, w => w.Contains(Preferences.AccountFileName, StringComparison.Ordinal));
    }

    [Fact]
    public void Preferences_from_a_build_without_the_account_file_write_it_at_once()
    {
        // Created without account keys, so these values go into the main file alone.
        var old = new Preferences(folder.Path);
        old.SetInt(PlayerKey, 77);
        old.SetString(DeviceId.Key, "device-7");
        old.Save();

        // Opening is enough to write the account file. With the main file deleted afterwards, 77
        // can only come from there.
        Open();
        File.Delete(folder.File(Preferences.FileName));

        Assert.Equal(77, Open().GetInt(PlayerKey));
    }

    [Fact]
    public void With_both_files_damaged_the_account_is_lost_until_every_account_key_holds_a_value_again()
    {
        SaveAccount();
        Damage(folder.File(Preferences.FileName), "flipped");
        Damage(folder.File(Preferences.AccountFileName), "truncated");

        var lost = Open();
        Assert.True(lost.AccountLost);
        // Restores just one of the two account keys, so the next start still counts the account as
        // lost. Only when the player key is saved as well does the flag clear.
        DeviceId.GetOrCreate(lost);
        Assert.True(Open().AccountLost);

        var again = Open();
        again.SetInt(PlayerKey, 99);
        again.Save();
        Assert.False(Open().AccountLost);
        Assert.Equal(99, Open().GetInt(PlayerKey));
    }

    /// <summary>
    /// The first note fits. The second fills the whole limit by itself, leaving no room for the
    /// other content. The 70 KiB device id would fit the main file but exceeds the account file's
    /// 64 KiB.
    /// </summary>
    [Theory]
    [InlineData("note", 512 << 10, true)]
    [InlineData("note", Preferences.MaxFileBytes, false)]
    [InlineData(DeviceId.Key, 70 << 10, false)]
    public void A_save_writes_only_files_the_next_start_reads_and_one_it_cannot_keep_leaves_the_last_saved(string key, int length, bool saved)
    {
        SaveAccount();
        var preferences = Open();
        preferences.SetString(key, new string('v', length));

        var refused = Record.Exception(preferences.Save);
        var reopened = Open();

        Assert.Equal(saved ? null : typeof(IOException), refused?.GetType());
        Assert.InRange(new FileInfo(folder.File(Preferences.FileName)).Length, 1, Preferences.MaxFileBytes);
        Assert.InRange(new FileInfo(folder.File(Preferences.AccountFileName)).Length, 1, 64 << 10);
        // After a refused save the earlier content must be intact in both files: the note reads as
        // empty, while the account and the volume keep their values.
        Assert.Equal((1234, 5, saved ? length : 0), (reopened.GetInt(PlayerKey), reopened.GetInt("volume"), reopened.GetString("note").Length));
        Assert.Equal("device-1", reopened.GetString(DeviceId.Key));
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_first_start_has_no_lost_account()
    {
        Assert.False(Open().AccountLost);
        // A readable main file without any account keys is not a loss either, even though no
        // account was ever saved.
        File.WriteAllText(folder.File(Preferences.FileName), "{}");
        Assert.False(Open().AccountLost);
    }

    private void SaveAccount()
    {
        var preferences = Open();
        preferences.SetInt(PlayerKey, 1234);
        preferences.SetString(DeviceId.Key, "device-1");
        preferences.SetInt("volume", 5);
        preferences.Save();
    }

    /// <summary>
    /// Each call reads the files anew, so assertions on the result test what is on disk and not a
    /// cached value. Warnings from all openings collect in one list.
    /// </summary>
    private Preferences Open() => new(folder.Path, null, warnings.Add, [DeviceId.Key, PlayerKey]);

    private static void Damage(string path, string damage)
    {
        byte[] content = File.ReadAllBytes(path);
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(path, content[..(content.Length / 2)]);
                break;
            case "flipped":
                // XOR with a nonzero value is certain to change the byte. The second flip hits the
                // start of the file, and its index requires at least two bytes of content.
                content[content.Length / 3] ^= 0x5A;
                content[1] ^= 0xFF;
                File.WriteAllBytes(path, content);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "foreign":
                File.WriteAllText(path, "<?xml version=\"1.0\"?><map/>");
                break;
            case "oversized":
                using (var stream = new FileStream(path, FileMode.Append))
                {
                    // Leaves the original bytes in place and only extends the file, so its length
                    // alone is what makes it unacceptable.
                    stream.SetLength(stream.Length + Preferences.MaxFileBytes + 1);
                }
                break;
        }
    }
}
