/*
 * Covers the update log, an ordered list of names with optional stamps: its round trip, its
 * absence, its refusal when damaged and its replacement by a newer log. The last two tests look at
 * the write itself, once with a reader holding the old file open and once with a writer that stops
 * halfway.
 */
using Data;
using Data.Master;

namespace Game.Tests.MasterCache;

public sealed class UpdateLogTests : IDisposable
{
    /// <summary>
    /// Holds a null stamp, an empty one and a non-ASCII one, and its names are not sorted, so
    /// sorting or merging null with empty would show.
    /// </summary>
    private static readonly KeyValuePair<string, string?>[] oldLog =
    [
        new("MstSkillWords", "2024-05-01 10:00:00"), new("MstSettingParams", "2024-04-01 09:00:00"),
        new("MstTips", null), new("MstStage", ""), new("MstLoseTipsItem", "更新済み"),
    ];

    private static readonly KeyValuePair<string, string?>[] newLog = [new("MstSettingParams", "2024-06-01 00:00:00")];

    private readonly CacheFolder folder = new();

    [Fact]
    public void TheLogKeepsItsOrderAndTellsAMissingStampFromAnEmptyOne()
    {
        folder.Cache().WriteLog(oldLog);

        Assert.Equal(oldLog, new MasterDataCache(folder.Root).ReadLog());
    }

    [Fact]
    public void NoLogReadsAsNone() => Assert.Null(folder.Cache().ReadLog());

    public static TheoryData<string> Damages() => ["cut short", "one flipped byte", "empty", "a table file"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedLogIsRefused(string damage)
    {
        var cache = folder.Cache();
        cache.WriteLog(oldLog);
        var bytes = File.ReadAllBytes(cache.LogPath);
        switch (damage)
        {
            case "cut short": File.WriteAllBytes(cache.LogPath, bytes[..^10]); break;
            case "one flipped byte": bytes[bytes.Length / 2] ^= 1; File.WriteAllBytes(cache.LogPath, bytes); break;
            case "empty": File.WriteAllBytes(cache.LogPath, []); break;
            case "a table file":
                cache.SaveTable([new SettingMaster { Key = "MstSettingParams", Value = "2024" }], CacheFolder.Version);
                // The table file is intact, so it has to be refused for its kind and not for its
                // checksum.
                File.Copy(folder.File(nameof(SettingMaster)), cache.LogPath, overwrite: true);
                break;
        }

        Assert.Throws<InvalidDataException>(cache.ReadLog);
        // Deleting has to work on a log that cannot be read.
        cache.DeleteLog();
        Assert.False(File.Exists(cache.LogPath));
    }

    [Fact]
    public void AWriteReplacesTheLogWithoutTouchingTheOldFile()
    {
        var cache = folder.Cache();
        cache.WriteLog(oldLog);
        var oldBytes = File.ReadAllBytes(cache.LogPath);

        // A reader that opened the old log before the write still sees all of it: the new log is a new file put in its place.
        using var reader = new FileStream(cache.LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // FileShare.Delete on the reader allows the file to be replaced on Windows while it is
        // still open.
        cache.WriteLog(newLog);
        // One byte longer than the old log, so extra content would be read too and fail the
        // comparison; reaching the end early is therefore expected and must not throw.
        var seenByReader = new byte[oldBytes.Length + 1];
        var read = reader.ReadAtLeast(seenByReader, seenByReader.Length, throwOnEndOfStream: false);

        Assert.Equal(oldBytes, seenByReader[..read]);
        Assert.Equal(newLog, cache.ReadLog());
    }

    [Fact]
    public void AWriteKilledBeforeItsRenameLeavesTheOldLogAndTheNextWriteSucceeds()
    {
        folder.Cache().WriteLog(oldLog);
        // What a process killed mid-write leaves behind: a partial temporary file beside the old log.
        var killed = folder.Cache((path, content) =>
        {
            File.WriteAllBytes(path + ".tmp", content[..(content.Length / 2)]);
            throw new OperationCanceledException("killed");
        });

        // The exception has to pass through WriteLog to the caller.
        Assert.Throws<OperationCanceledException>(() => killed.WriteLog(newLog));
        var afterRestart = folder.Cache();

        Assert.Equal(oldLog, afterRestart.ReadLog());
        // The leftover temporary file must not block this write.
        afterRestart.WriteLog(newLog);
        Assert.Equal(newLog, afterRestart.ReadLog());
    }

    public void Dispose() => folder.Dispose();
}
