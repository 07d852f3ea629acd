/*
 * Covers the life of a preferences file: exact round trips, defaults, explicit saving, file
 * permissions, damaged content and text that cannot be encoded. The tests write through one
 * Preferences and read through another on the same folder, so what is read must have come from the
 * file. Warnings from all instances of a test gather in one list, which lets a test demand none or
 * exactly one.
 */
using System.Text;
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class PreferencesTests : IDisposable
{
    private const string Secret = "s3cr3t-7f1e";

    private readonly TempFolder folder = new();
    private readonly List<string> warnings = [];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The runtime type of the second item decides which setter and getter are used. The rows sit
    /// at the ends of the int and float ranges, at floats that JSON numbers cannot express, such as
    /// NaN, and at characters that need escaping in keys and values.
    /// </summary>
    public static TheoryData<string, object> Values() => new()
    {
        { "zero", 0 },
        { "negative", -1 },
        { "smallest", int.MinValue },
        { "largest", int.MaxValue },
        { "tenth", 0.1f },
        { "negative zero", -0f },
        { "tiny", float.Epsilon },
        { "huge", float.MaxValue },
        { "not a number", float.NaN },
        { "infinity", float.PositiveInfinity },
        { "minus infinity", float.NegativeInfinity },
        { "empty", "" },
        { "japanese", "対戦相手を探しています…" },
        { "escapes", "quote \" backslash \\ newline \n tab \t nul \0 end" },
        { "emoji", "🎮🥋" },
        { "鍵 with spaces: and \"quotes\"", "value" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_saved_value_reads_back_exactly_in_a_new_instance(string key, object value)
    {
        var writer = Open();
        Set(writer, key, value);
        writer.Save();

        var reader = Open();
        Assert.True(reader.HasKey(key));
        switch (value)
        {
            case int number:
                // The default differs from each int in the table, so a value that failed to load
                // cannot pass as a match.
                Assert.Equal(number, reader.GetInt(key, 12345));
                break;
            case float number:
                // Compares bits because 0f == -0f is true, and a lost minus sign would otherwise
                // go unnoticed.
                Assert.Equal(BitConverter.SingleToInt32Bits(number), BitConverter.SingleToInt32Bits(reader.GetFloat(key, 12345f)));
                break;
            case string text:
                Assert.Equal(text, reader.GetString(key, "default"));
                break;
        }
        Assert.Empty(warnings);
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_type_read_the_default()
    {
        var preferences = Open();
        preferences.SetInt("count", 3);
        // A key holds one value of one type: this replaces the int 3, after which GetInt and
        // GetFloat fall back to their defaults.
        preferences.SetString("count", "three");

        Assert.Equal((0, 0f, ""), (preferences.GetInt("missing"), preferences.GetFloat("missing"), preferences.GetString("missing")));
        Assert.Equal((7, 7f), (preferences.GetInt("count", 7), preferences.GetFloat("count", 7f)));
        Assert.Equal("three", preferences.GetString("count"));
        Assert.False(preferences.HasKey("missing"));
    }

    [Fact]
    public void Changes_reach_the_file_only_on_save()
    {
        var first = Open();
        first.SetInt("kept", 1);
        first.SetInt("deleted", 2);
        first.Save();

        first.DeleteKey("deleted");
        first.SetInt("unsaved", 3);
        // Each Open reads the file afresh. The deletion and the new key exist only in the memory
        // of the first instance, so the file still shows the state of the last save.
        Assert.Equal((true, true, false), (Open().HasKey("kept"), Open().HasKey("deleted"), Open().HasKey("unsaved")));

        first.Save();
        Assert.Equal((true, false, true), (Open().HasKey("kept"), Open().HasKey("deleted"), Open().HasKey("unsaved")));

        // DeleteAll follows the same rule as the other changes and needs its own Save to reach the
        // file.
        first.DeleteAll();
        first.Save();
        Assert.Equal((false, false), (Open().HasKey("kept"), Open().HasKey("unsaved")));
    }

    [Fact]
    public void The_saved_file_is_private_to_the_user_and_no_temporary_file_is_left()
    {
        var preferences = Open();
        preferences.SetString(DeviceId.Key, Secret);
        preferences.Save();

        // Lists the whole folder, so a leftover under any name fails the test.
        Assert.Equal([Preferences.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(preferences.FilePath));
        }
    }

    /// <summary>
    /// Each row is damaged in a different way, from no bytes at all to a duplicate key. Most carry
    /// the secret text, so that a warning quoting the content would be caught. The int row holds
    /// 4294967296, which is 2 to the 32nd power and too large for an int. The last row puts 0xC3
    /// before 0x28, which is not a valid UTF-8 sequence.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles() => new()
    {
        { "empty", [] },
        { "cut short", Utf8($"{{\"deviceid\":{{\"string\":\"{Secret}") },
        { "not JSON", Utf8($"deviceid {Secret}") },
        { "not an object", Utf8($"[\"{Secret}\"]") },
        { "value of the wrong type", Utf8($"{{\"deviceid\":{{\"int\":\"{Secret}\"}}}}") },
        { "unknown type", Utf8($"{{\"deviceid\":{{\"secret\":\"{Secret}\"}}}}") },
        { "two values", Utf8($"{{\"deviceid\":{{\"int\":1,\"string\":\"{Secret}\"}}}}") },
        { "bare value", Utf8($"{{\"deviceid\":\"{Secret}\"}}") },
        { "int out of range", Utf8("{\"launches\":{\"int\":4294967296}}") },
        { "key twice", Utf8($"{{\"deviceid\":{{\"string\":\"a\"}},\"deviceid\":{{\"string\":\"{Secret}\"}}}}") },
        { "invalid UTF-8", [.. Utf8($"{{\"deviceid\":{{\"string\":\"{Secret}"), 0xC3, 0x28, .. Utf8("\"}}")] },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_reads_as_empty_with_a_warning_and_survives_until_the_next_save(string broken, byte[] content)
    {
        string file = Path.Combine(folder.Path, Preferences.FileName);
        File.WriteAllBytes(file, content);

        var preferences = Open();

        // One bad entry discards the whole file: in the row with the key twice, not even the first
        // value is kept.
        Assert.False(preferences.HasKey(DeviceId.Key), broken);
        string warning = Assert.Single(warnings);
        // The warning has to name the file so that it can be found, but must not repeat stored
        // values, which may be private.
        Assert.Contains(file, warning);
        Assert.DoesNotContain(Secret, warning);
        // Opening only reads. The damaged bytes stay in place until something is saved.
        Assert.Equal(content, File.ReadAllBytes(file));

        preferences.SetInt("launches", 1);
        preferences.Save();
        Assert.Equal(1, Open().GetInt("launches"));
        // The save put good content under the normal name, and the damaged bytes are kept
        // unchanged beside it under the suffix.
        Assert.Equal(content, File.ReadAllBytes(file + Preferences.BrokenSuffix));
    }

    [Fact]
    public void Text_that_cannot_be_stored_is_refused_when_set()
    {
        var preferences = Open();

        // Half of a surrogate pair has no valid UTF-8 form. Refusing it in the setter, for keys
        // and values alike, reports the mistake where it is made and not later in Save.
        Assert.Throws<ArgumentException>(() => preferences.SetString("lone \uD800 surrogate", "value"));
        Assert.Throws<ArgumentException>(() => preferences.SetInt("lone \uDC00 surrogate", 1));
        Assert.Throws<ArgumentException>(() => preferences.SetString("key", "lone \uD800 surrogate"));
        // A refused value must not leave its key behind.
        Assert.False(preferences.HasKey("key"));
    }

    private Preferences Open() => new(folder.Path, null, warnings.Add);

    /// <summary>
    /// A value of any other type would set nothing, and the HasKey assertion in the round trip test
    /// would then fail.
    /// </summary>
    private static void Set(Preferences preferences, string key, object value)
    {
        switch (value)
        {
            case int number:
                preferences.SetInt(key, number);
                break;
            case float number:
                preferences.SetFloat(key, number);
                break;
            case string text:
                preferences.SetString(key, text);
                break;
        }
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
