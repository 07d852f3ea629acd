/*
 * Checks the bytes that MsgPack writes for a ShareStageData in two ways: by reading them back with
 * the same serializer, and by decoding them with the separate MessagePack library. The second way
 * shows key names, key order and default values as stored, which a round trip alone could not
 * reveal.
 */
using Battle.Data;
using Common;
using MessagePack;
using Orvik.MsgPackEasy;
using Result.Common;

namespace Game.Tests.Battle;

/// <summary>The stage context as the share file holds it: a map in declaration order that reads back the same.</summary>
public class ShareStageDataTests
{
    /// <summary>
    /// Names and order are both compared, so renaming, moving or adding a saved member fails the
    /// test until this list follows.
    /// </summary>
    private static readonly string[] savedKeys =
        ["ChapterID", "ChapterName", "StageName", "EnemyName", "StoryType", "EventType", "IsHard", "BattleType", "IsFriend", "IsInterruptEnable"];

    /// <summary>
    /// One record has only defaults; the other moves each member off its default, which for
    /// IsInterruptEnable means false.
    /// </summary>
    public static TheoryData<ShareStageData> Records => new()
    {
        new ShareStageData(),
        new ShareStageData
        {
            ChapterID = -1, ChapterName = "第三章 雷鳴", StageName = "決戦", EnemyName = "敵の名前", StoryType = StoryType.SubStory,
            EventType = EventType.Daily, IsHard = true, BattleType = BattleType.TutorialPVP, IsFriend = true, IsInterruptEnable = false,
        },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_survives_a_round_trip_with_its_saved_key_order(ShareStageData record)
    {
        var bytes = MsgPack.Serialize(record);

        Assert.Equal(savedKeys, KeysInOrder(bytes));
        var back = MsgPack.Deserialize<ShareStageData>(bytes);
        Assert.Equivalent(record, back, strict: true);
    }

    [Fact]
    public void A_new_record_may_be_resumed_and_is_otherwise_empty()
    {
        var saved = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(MsgPack.Serialize(new ShareStageData()));

        Assert.Equal(true, saved["IsInterruptEnable"]);
        // The decoder may box numbers in different integer types, so they are widened to 64 bits
        // before comparing.
        Assert.All(new[] { "ChapterID", "StoryType", "EventType", "BattleType" }, key => Assert.Equal(0L, Convert.ToInt64(saved[key], System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(("", "", ""), ((string?)saved["ChapterName"], (string?)saved["StageName"], (string?)saved["EnemyName"]));
    }

    /// <summary>The keys of the top-level map, read with the independent decoder.</summary>
    private static List<string> KeysInOrder(byte[] bytes)
    {
        var reader = new MessagePackReader(bytes);
        var count = reader.ReadMapHeader();
        var keys = new List<string>();
        for (var i = 0; i < count; i++)
        {
            keys.Add(reader.ReadString()!);
            // Steps over the value, whatever its type, so the next read starts at a key.
            reader.Skip();
        }
        return keys;
    }
}
