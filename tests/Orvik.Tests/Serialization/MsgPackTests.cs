using Orvik.MsgPackEasy;

namespace Orvik.Tests.Serialization;

public class MsgPackTests
{
    [Fact]
    public void An_int_travels_in_its_smallest_signed_form_and_text_reads_as_a_number()
    {
        Assert.Equal("D1012C", Bytes.Hex(MsgPack.Serialize(300)));
        Assert.Equal(300, MsgPack.Deserialize<int>(Bytes.Of("D1 01 2C")));
        Assert.Equal(300, MsgPack.Deserialize<int>(Bytes.Of("A3 33 30 30")));
    }

    [Fact]
    public void An_absent_record_is_a_single_nil()
    {
        Assert.Equal("C0", Bytes.Hex(MsgPack.Serialize<SubRecord?>(null)));
        Assert.Null(MsgPack.Deserialize<SubRecord?>(Bytes.Of("C0")));
    }

    [Fact]
    public void Bytes_after_the_first_value_are_ignored()
    {
        var record = new SubRecord { id = 7, name = "ファイター", values = [1, 2] };
        var bytes = MsgPack.Serialize(record);
        var padded = Bytes.Concat(bytes, new byte[32 - bytes.Length % 32]);
        Assert.Equal(Canonical.Of(record), Canonical.Of(MsgPack.Deserialize<SubRecord>(padded)));
        Assert.Equal(Canonical.Of(record), Canonical.Of(MsgPack.Deserialize<SubRecord>(Bytes.Concat(bytes, Bytes.Of("C1 DD FF FF FF FF")))));
    }

    [Fact]
    public void An_empty_input_is_out_of_range_and_an_absent_one_a_null_reference()
    {
        Assert.Throws<IndexOutOfRangeException>(() => MsgPack.Deserialize<SubRecord>([]));
        Assert.Throws<IndexOutOfRangeException>(() => MsgPack.Deserialize<int>([]));
        Assert.Throws<NullReferenceException>(() => MsgPack.Deserialize<SubRecord>(null!));
    }
}
