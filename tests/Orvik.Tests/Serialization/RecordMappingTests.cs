using MessagePack;
using Orvik.MsgPackEasy;
using Orvik.Serialization.MsgPackInternal;

namespace Orvik.Tests.Serialization;

public class RecordMappingTests
{
    [Fact]
    public void A_request_is_a_map_of_its_own_fields_then_those_of_its_bases()
    {
        var request = new FixtureAlterSelectCharacterRequest { character_id = 3, player_id = 100000, view_type = "msgpack" };
        var expected = "84"
            + "AC" + Bytes.Hex("character_id"u8.ToArray()) + "03"
            + "A9" + Bytes.Hex("player_id"u8.ToArray()) + "D2000186A0"
            + "A9" + Bytes.Hex("view_type"u8.ToArray()) + "A7" + Bytes.Hex("msgpack"u8.ToArray())
            + "A5" + Bytes.Hex("token"u8.ToArray()) + "C0";
        Assert.Equal(expected, Bytes.Hex(MsgPack.Serialize(request)));
    }

    public class OrderGrand
    {
        public int g_b { get; set; }
        public int g_a { get; set; }
        public virtual int shared { get; set; }
        public int hidden { get; set; }
    }

    public class OrderParent : OrderGrand
    {
        public string? p_z { get; set; }
        public new string? hidden { get; set; }
        private int secret { get; set; }
        public static int everywhere { get; set; }
        public int this[int index] => index + secret;
    }

    public class OrderChild : OrderParent
    {
        public int c_m { get; set; }
        public override int shared { get; set; }
        public int c_a { get; private set; }
        public int c_b { private get; set; }
    }

    [Fact]
    public void Keys_follow_declaration_order_up_the_class_chain_each_name_once()
    {
        var keys = KeysOf(MsgPack.Serialize(new OrderChild()));
        Assert.Equal(["c_m", "shared", "c_a", "c_b", "p_z", "hidden", "g_b", "g_a"], keys);
    }

    [Fact]
    public void The_accessor_that_is_not_public_is_still_used()
    {
        var child = MsgPack.Deserialize<OrderChild>(Bytes.Of("82 A3 635F61 05 A3 635F62 06"));
        Assert.Equal(5, child.c_a);
        var written = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(MsgPack.Serialize(child));
        Assert.Equal(6, Convert.ToInt32(written["c_b"], System.Globalization.CultureInfo.InvariantCulture));
    }

    static List<string> KeysOf(byte[] bytes)
    {
        var reader = new MessagePackReader(bytes);
        var keys = new List<string>();
        for (var count = reader.ReadMapHeader(); count > 0; count--)
        {
            keys.Add(reader.ReadString()!);
            reader.Skip();
        }
        return keys;
    }

    public class ReadFixture
    {
        public int a { get; set; } = 9;
        public string? b { get; set; }
        public List<int>? c { get; set; }
    }

    [Theory]
    [InlineData("80", "<a=9,b=nil,c=nil>")]
    [InlineData("81 A1 62 A1 78", "<a=9,b=\"x\",c=nil>")]
    [InlineData("82 A1 62 A1 78 A1 61 03", "<a=3,b=\"x\",c=nil>")]
    [InlineData("82 A1 7A 05 A1 61 03", "<a=3,b=nil,c=nil>")]
    [InlineData("82 C0 92 01 02 A1 61 03", "<a=3,b=nil,c=nil>")]
    [InlineData("82 81 A1 61 01 05 A1 61 03", "<a=3,b=nil,c=nil>")]
    [InlineData("82 A1 61 01 A1 61 02", "<a=2,b=nil,c=nil>")]
    [InlineData("81 A1 61 A2 31 32", "<a=12,b=nil,c=nil>")]
    [InlineData("81 A1 61 A1 78", "<a=0,b=nil,c=nil>")]
    [InlineData("81 A1 61 C3", "<a=0,b=nil,c=nil>")]
    [InlineData("81 A1 61 C0", "<a=0,b=nil,c=nil>")]
    [InlineData("81 A1 61 92 01 02", "<a=0,b=nil,c=nil>")]
    [InlineData("81 A1 62 05", "<a=9,b=\"5\",c=nil>")]
    [InlineData("81 A1 63 93 01 CC C8 A1 37", "<a=9,b=nil,c=[1,200,7]>")]
    [InlineData("81 A1 63 81 A1 61 01", "<a=9,b=nil,c=nil>")]
    [InlineData("81 A1 63 92 C0 A1 78", "<a=9,b=nil,c=[0,0]>")]
    [InlineData("C0", "nil")]
    [InlineData("90", "nil")]
    [InlineData("A1 61", "nil")]
    [InlineData("92 81 A1 61 01 80", "nil")]
    public void Reading_a_record_is_lenient_about_keys_and_values(string hex, string expected)
    {
        var bytes = Bytes.Of(hex);
        var record = MsgPackDeserializer<ReadFixture>.Deserialize(bytes, 0, out var length);
        Assert.Equal(expected, Canonical.Of(record));
        Assert.Equal((uint)bytes.Length, length);
    }

    [Fact]
    public void An_empty_array_and_an_empty_map_read_by_kind()
    {
        var emptyArray = Bytes.Of("90");
        var emptyMap = Bytes.Of("80");
        Assert.Null(MsgPack.Deserialize<ReadFixture>(emptyArray));
        Assert.Null(MsgPack.Deserialize<Dictionary<string, int>>(emptyArray));
        Assert.Empty(MsgPack.Deserialize<List<int>>(emptyArray));
        Assert.Empty(MsgPack.Deserialize<int[]>(emptyArray));
        Assert.Equal(9, MsgPack.Deserialize<ReadFixture>(emptyMap).a);
        Assert.Empty(MsgPack.Deserialize<Dictionary<string, int>>(emptyMap));
        Assert.Null(MsgPack.Deserialize<List<int>>(emptyMap));
    }

    public class MapsFixture
    {
        public OrderedDictionary<string, int>? ordered { get; set; }
        public Dictionary<string, int>? plain { get; set; }
        public IDictionary<string, int>? declared { get; set; }
        public Dictionary<string, SubRecord>? records { get; set; }
    }

    [Fact]
    public void Decoded_maps_keep_wire_order_and_integer_keys_arrive_as_decimal_text()
    {
        var keys = Enumerable.Range(0, 40).Select(i => (i * 17 + 5) % 41).ToArray();
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        writer.WriteMapHeader(4);
        foreach (var property in new[] { "ordered", "plain", "declared" })
        {
            writer.Write(property);
            writer.WriteMapHeader(keys.Length);
            foreach (var key in keys)
            {
                writer.Write(key);
                writer.Write(-key);
            }
        }
        writer.Write("records");
        writer.WriteMapHeader(2);
        writer.Write(2);
        writer.WriteMapHeader(1);
        writer.Write("id");
        writer.Write(20);
        writer.Write(1);
        writer.WriteNil();
        writer.Flush();

        var maps = MsgPack.Deserialize<MapsFixture>(buffer.WrittenSpan.ToArray());
        var expected = keys.Select(k => k.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.IsType<OrderedDictionary<string, int>>(maps.declared);
        foreach (var map in new[] { maps.ordered!, maps.plain!, maps.declared! })
        {
            Assert.Equal(expected, map.Keys);
            Assert.Equal(keys.Select(k => -k), map.Values);
        }
        Assert.Equal(["2", "1"], maps.records!.Keys);
        Assert.Equal(20, maps.records["2"].id);
        Assert.Null(maps.records["1"]);
    }

    [Fact]
    public void A_map_that_repeats_a_key_keeps_its_first_place_and_the_last_value()
    {
        var map = MsgPack.Deserialize<OrderedDictionary<string, int>>(Bytes.Of("84 A1 62 01 A1 61 02 A1 62 03 C0 04"));
        Assert.Equal(["b", "a"], map.Keys);
        Assert.Equal([3, 2], map.Values);
    }

    [Fact]
    public void Lists_are_arrays_in_index_order_and_an_absent_list_is_nil()
    {
        Assert.Equal([3, 1, 2], MsgPack.Deserialize<int[]>(Bytes.Of("93 03 01 02")));
        Assert.Equal(["x", null, "5"], MsgPack.Deserialize<List<string?>>(Bytes.Of("93 A1 78 C0 05")));
        Assert.Equal([1, 2], MsgPack.Deserialize<IList<int>>(Bytes.Of("92 01 02")));
        Assert.Equal([1, 2], MsgPack.Deserialize<System.Collections.ObjectModel.Collection<int>>(Bytes.Of("92 01 02")));
        Assert.Equal([1UL, "a"], MsgPack.Deserialize<System.Collections.ArrayList>(Bytes.Of("92 01 A1 61")).Cast<object>());
        Assert.Equal("C0", Bytes.Hex(MsgPack.Serialize<List<int>?>(null)));
        Assert.Equal("9301D100C8FF", Bytes.Hex(MsgPack.Serialize(new[] { 1, 200, -1 })));
        Assert.Equal("920102", Bytes.Hex(MsgPack.Serialize<IList<int>>([1, 2])));
    }

    public class HolderFixture
    {
        public SubRecord? sub { get; set; }
        public object? any { get; set; }
        public List<object?>? anys { get; set; }
        public FixtureKind kind { get; set; }
        public FixtureKind? optional_kind { get; set; }
    }

    public class DerivedSub : SubRecord
    {
        public int extra { get; set; }
    }

    [Fact]
    public void A_record_is_written_as_its_declared_type_and_a_dynamic_value_as_its_own()
    {
        var holder = new HolderFixture { sub = new DerivedSub { id = 1, extra = 5 }, any = new DerivedSub { id = 2, extra = 6 } };
        var bytes = MsgPack.Serialize(holder);
        var reader = new MessagePackReader(bytes);
        reader.ReadMapHeader();
        reader.ReadString();
        Assert.Equal(4, reader.ReadMapHeader());
        var any = MsgPack.Deserialize<HolderFixture>(bytes).any;
        var anyMap = Assert.IsType<OrderedDictionary<object, object?>>(any);
        Assert.Equal(["extra", "id", "name", "rate", "values"], anyMap.Keys);
    }

    [Fact]
    public void Dynamic_values_read_back_in_the_dynamic_model()
    {
        var holder = new HolderFixture { any = 7, anys = [7, -7, 1.5f, "a", null, true], kind = (FixtureKind)42, optional_kind = FixtureKind.Card };
        var back = MsgPack.Deserialize<HolderFixture>(MsgPack.Serialize(holder));
        Assert.Equal(7UL, back.any);
        Assert.Equal([7UL, -7L, 1.5, "a", null, true], back.anys!);
        Assert.Equal((FixtureKind)42, back.kind);
        Assert.Equal(FixtureKind.Card, back.optional_kind);
    }

    [Theory]
    [InlineData("82 A1 61 CC C8 A1 62 92 D0 9C C3")]
    [InlineData("93 CB 3F F8 00 00 00 00 00 00 C4 01 FF 81 01 C0")]
    [InlineData("81 A1 7A 80")]
    public void A_dynamic_value_is_written_back_in_the_forms_it_was_read_from(string hex)
    {
        var bytes = Bytes.Of(hex);
        Assert.Equal(Bytes.Hex(bytes), Bytes.Hex(MsgPack.Serialize(MsgPack.Deserialize<object>(bytes))));
    }

    [Fact]
    public void An_ordered_dictionary_is_written_as_a_map_in_its_order()
    {
        var map = new OrderedDictionary<string, int> { ["b"] = 1, ["a"] = 2 };
        Assert.Equal("82A16201A16102", Bytes.Hex(MsgPack.Serialize(map)));
    }

    public class KeyFormsFixture
    {
        public int @true { get; set; }
        public int a_property_whose_name_is_long_enough_to_need_the_str8_form_and_more_than_a_hundred_and_twenty_eight_characters_of_key_text_in_all { get; set; }
    }

    [Fact]
    public void Keys_of_any_kind_and_length_are_read_as_text()
    {
        var record = new KeyFormsFixture { a_property_whose_name_is_long_enough_to_need_the_str8_form_and_more_than_a_hundred_and_twenty_eight_characters_of_key_text_in_all = 8 };
        var bytes = MsgPack.Serialize(record);
        Assert.Equal("82A474727565", Bytes.Hex(bytes[..6]));
        Assert.Equal("D9", Bytes.Hex(bytes[7..8]));
        Assert.Equal(8, MsgPack.Deserialize<KeyFormsFixture>(bytes).a_property_whose_name_is_long_enough_to_need_the_str8_form_and_more_than_a_hundred_and_twenty_eight_characters_of_key_text_in_all);
        Assert.Equal(3, MsgPack.Deserialize<KeyFormsFixture>(Bytes.Of("81 C3 03")).@true);
    }

    [Fact]
    public void A_record_of_every_field_type_reads_back_equal()
    {
        var generator = new RecordGenerator(1);
        for (var i = 0; i < 200; i++)
        {
            var record = generator.Record();
            Assert.Equal(Canonical.Of(record), Canonical.Of(MsgPack.Deserialize<EveryFieldRecord>(MsgPack.Serialize(record))));
        }
    }

    public struct PointFixture
    {
        public int x { get; set; }
        public int y { get; set; }
    }

    public class PointsFixture
    {
        public PointFixture point { get; set; }
        public List<PointFixture>? points { get; set; }
    }

    [Fact]
    public void A_struct_record_reads_back_and_reads_as_its_default_when_absent()
    {
        var points = new PointsFixture { point = new PointFixture { x = 1, y = -2 }, points = [new PointFixture { x = 3 }] };
        Assert.Equal(Canonical.Of(points), Canonical.Of(MsgPack.Deserialize<PointsFixture>(MsgPack.Serialize(points))));
        var absent = MsgPack.Deserialize<PointsFixture>(Bytes.Of("82 A5 706F696E74 C0 A6 706F696E7473 92 C0 05"));
        Assert.Equal("<point=<x=0,y=0>,points=[<x=0,y=0>,<x=0,y=0>]>", Canonical.Of(absent));
    }

    sealed class InternalFixture
    {
        public int value { get; set; }
    }

    [Fact]
    public void A_non_public_record_type_is_mapped_like_any_other()
    {
        Assert.Equal(5, MsgPack.Deserialize<InternalFixture>(MsgPack.Serialize(new InternalFixture { value = 5 })).value);
    }

    public class NoGetterFixture
    {
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "A record property without a getter is the shape under test.")]
        public int written { set { } }
    }

    public class NoSetterFixture
    {
        public int settable { get; set; }
        public int computed => settable * 2;
    }

    [Fact]
    public void A_property_without_a_getter_cannot_be_written_and_without_a_setter_cannot_be_read()
    {
        var noGetter = Assert.Throws<ArgumentException>(() => MsgPack.Serialize(new NoGetterFixture()));
        Assert.Equal("written", noGetter.ParamName);
        var bytes = MsgPack.Serialize(new NoSetterFixture { settable = 4 });
        Assert.Equal(4, MsgPack.Deserialize<NoSetterFixture>(Bytes.Of("81 A8 7365747461626C65 04")).settable);
        var noSetter = Assert.Throws<ArgumentException>(() => MsgPack.Deserialize<NoSetterFixture>(bytes));
        Assert.Equal("computed", noSetter.ParamName);
    }

    public class SelfContainingFixture
    {
        public List<SelfContainingFixture>? children { get; set; }
    }

    [Fact]
    public void A_record_type_that_contains_itself_is_refused_rather_than_overflowing_the_stack()
    {
        Assert.Throws<InvalidOperationException>(() => MsgPack.Serialize(new SelfContainingFixture()));
        Assert.Throws<InvalidOperationException>(() => MsgPack.Deserialize<SelfContainingFixture>(Bytes.Of("80")));
    }
}
