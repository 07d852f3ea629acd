using MessagePack;
using Orvik.MsgPackEasy;
using WebAPI;

namespace StandIn.Tests.Records;

/// <summary>The paths and wire keys of the sign-in, status and account calls, read back with the independent decoder.</summary>
public sealed class CallRecordWireTests
{
    private static readonly string[] Signed = ["player_id", "view_type", "token"];
    private static readonly string[] Anonymous = ["view_type", "token"];

    private static readonly string[] Common =
    [
        "fromCache", "app_version_android", "server_version", "cur_time", "game_status", "result_code", "error_code",
        "app_version_ios", "player_id", "token", "maintenance_info_text",
    ];

    public static TheoryData<Type, string, string[], string[]> Calls => new()
    {
        { typeof(GetGameStatus), "game/get_game_status.php", Signed, [] },
        { typeof(GetInformationList), "information/get_information_list.php", Signed, ["information_list"] },
        { typeof(GetMarquee), "marquee/get_marquee.php", Signed, ["marquee_list"] },
        { typeof(GetNonce), "player/get_nonce.php", Anonymous, ["nonce_data"] },
        { typeof(Login), "player/login.php", ["platform_id", "hash", .. Signed], [] },
        { typeof(LoginAuth), "player/login.php", Signed, ["platform_id"] },
        { typeof(OnetimeTokenTest), "debug/onetime_token_test.php", Signed, [] },
        { typeof(CreateUser), "player/create_user.php", ["platform_id", "platform_type", "nonce_data", "ad_id", .. Anonymous], [] },
        { typeof(CreateInitData), "player/create_init_data.php", Signed, [] },
        {
            typeof(ExecTransfer), "game/exec_transfer.php",
            ["player_id", "transfer_code", "password", "platform_id", "platform_type", "ad_id", .. Anonymous], []
        },
        { typeof(GetActiveTransferCode), "game/get_active_transfer_code.php", Signed, ["transfer_code", "expire_date"] },
        { typeof(CreateTransferCode), "game/create_transfer_code.php", ["password", .. Signed], ["transfer_code", "expire_date"] },
        { typeof(RegisterAuthTerminal), "game/register_auth_terminal.php", ["platform_id", "platform_type", "passward", .. Anonymous], ["status"] },
        { typeof(GetServerInfo), "game/get_server_info.php", ["version", .. Signed], ["url", "asset_url"] },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void ACallPostsToItsPathWithItsFieldsInOrderAndIsAnsweredWithItsOwnFieldsFirst(Type call, string path, string[] requestKeys, string[] ownResponseKeys)
    {
        var instance = Activator.CreateInstance(call)!;
        var requestType = call.GetNestedType("RequestParams")!;
        var responseType = call.GetNestedType("ResponseParams")!;

        var request = Encode(requestType, call.GetProperty("Request")!.GetValue(instance)!);
        var response = Encode(responseType, Activator.CreateInstance(responseType)!);

        Assert.Equal(path, call.GetProperty("Path")!.GetValue(instance));
        Assert.Equal(requestKeys, Keys(request));
        Assert.Equal([.. ownResponseKeys, .. Common], Keys(response));
    }

    [Fact]
    public void ANoticeAndAMarqueeEntryTravelWithTheirFieldsInOrder()
    {
        var notice = Keys(MsgPack.Serialize(new GetInformationList.InformationListItem()));
        var entry = Keys(MsgPack.Serialize(new GetMarquee.MarqueeListItem()));

        Assert.Equal(["category", "title", "detail_url", "banner_img", "open_date", "close_date", "priority", "reflect_flg", "read_status", "pop_up_flg"], notice);
        Assert.Equal(["id", "type", "name", "importance", "text", "open_date", "close_date", "notify_period"], entry);
    }

    private static byte[] Encode(Type type, object value) =>
        (byte[])typeof(MsgPack).GetMethod(nameof(MsgPack.Serialize))!.MakeGenericMethod(type).Invoke(null, [value])!;

    private static List<string> Keys(byte[] map)
    {
        var reader = new MessagePackReader(map);
        var count = reader.ReadMapHeader();
        var keys = new List<string>(count);
        for (var i = 0; i < count; i++)
        {
            keys.Add(reader.ReadString()!);
            reader.Skip();
        }
        return keys;
    }
}
