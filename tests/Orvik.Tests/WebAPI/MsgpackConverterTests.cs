using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

public class MsgpackConverterTests
{
    private readonly MsgpackConverter converter = new();

    [Fact]
    public void Requests_are_msgpack_maps_with_view_type_overwritten_and_a_fresh_token_nil()
    {
        var request = new EchoCall.RequestParams { view_type = "json", message = "やあ", player_id = 42 };

        var body = converter.ConvertRequest(request);

        Assert.Equal("application/msgpack", converter.ContentType);
        Assert.Equal("msgpack", request.view_type);
        var map = Envelope.Read(body);
        Assert.Equal(["message", "player_id", "view_type", "token"], map.Keys);
        Assert.Equal("msgpack", map["view_type"]);
        Assert.Null(map["token"]);
        Assert.Equal("やあ", map["message"]);
    }

    [Fact]
    public void Responses_decode_with_absent_fields_at_their_defaults()
    {
        var response = converter.ConvertResponse<EchoCall.ResponseParams>(
            Envelope.Of(("result_code", Envelope.Missing.Field), ("error_code", 100407)));

        Assert.Null(response.result_code);
        Assert.Equal(100407, response.error_code);
        Assert.Equal("pong", response.echo);
        Assert.Equal(Envelope.CurTime, response.cur_time);
    }

    [Theory]
    [InlineData(new byte[] { 0xc0 })]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 0x81, 0xa1 })]
    public void A_body_without_a_record_is_an_error(byte[] body)
    {
        Assert.ThrowsAny<Exception>(() => converter.ConvertResponse<EchoCall.ResponseParams>(body));
    }
}
