namespace Orvik.Tests.Serialization;

/// <summary>Seeded records with values at and around the edges of every wire form, and absent values.</summary>
internal sealed class RecordGenerator(int seed)
{
    readonly Random random = new(seed);

    static readonly long[] signedEdges = [0, 1, 127, 128, 255, 256, 32767, 32768, 65535, 65536, -1, -32, -33, -128, -129, -32768, -32769,
        int.MaxValue, int.MinValue, (long)int.MaxValue + 1, (long)int.MinValue - 1, long.MaxValue, long.MinValue];

    static readonly ulong[] unsignedEdges = [0, 127, 128, 255, 256, 65535, 65536, uint.MaxValue, (ulong)uint.MaxValue + 1, ulong.MaxValue];

    public EveryFieldRecord Record() => new()
    {
        flag = random.Next(2) == 1,
        u8 = (byte)Unsigned(),
        u16 = (ushort)Unsigned(),
        u32 = (uint)Unsigned(),
        u64 = Unsigned(),
        i8 = (sbyte)Signed(),
        i16 = (short)Signed(),
        i32 = (int)Signed(),
        i64 = Signed(),
        f32 = (float)Double(),
        f64 = Double(),
        optional_flag = Maybe(() => random.Next(2) == 1),
        optional_int = Maybe(() => (int)Signed()),
        optional_long = Maybe(Signed),
        optional_float = Maybe(() => (float)Double()),
        optional_double = Maybe(Double),
        text = Text(),
        blob = Sometimes(() => Blob()),
        any = Any(2),
        kind = (FixtureKind)(int)Signed(),
        ints = Sometimes(() => List(() => (int)Signed())),
        texts = Sometimes(() => List(Text)),
        anys = Sometimes(() => List(() => Any(2))),
        int_array = Sometimes(() => List(() => (int)Signed()).ToArray()),
        subs = Sometimes(() => List(() => Sometimes(Sub))),
        sub_map = Sometimes(() => Map(() => Sometimes(Sub))),
        nested_map = Sometimes(() => Map(() => Map(() => (int)Signed()))),
        interface_map = Sometimes(() => (IDictionary<string, int>)Map(() => (int)Signed())),
        sub = Sometimes(Sub),
    };

    SubRecord Sub() => new() { id = (int)Signed(), name = Text(), rate = (float)Double(), values = Sometimes(() => List(() => (int)Signed())) };

    long Signed() => random.Next(2) == 0 ? signedEdges[random.Next(signedEdges.Length)] : random.NextInt64(long.MinValue, long.MaxValue) >> random.Next(64);

    ulong Unsigned() => random.Next(2) == 0 ? unsignedEdges[random.Next(unsignedEdges.Length)] : (ulong)random.NextInt64() >> random.Next(64);

    double Double() => random.Next(4) switch
    {
        0 => 0.0,
        1 => Math.Round(random.NextDouble() * 1000, 2),
        2 => -random.NextDouble() * 1e-10,
        _ => BitConverter.Int64BitsToDouble(random.NextInt64()),
    };

    string? Text()
    {
        if (random.Next(8) == 0)
        {
            return null;
        }

        const string alphabet = "abcXYZ019 _-:日本語のテキストé\u00ff";
        var length = random.Next(5) == 0 ? random.Next(250, 300) : random.Next(0, 40);
        return new string(Enumerable.Range(0, length).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray());
    }

    byte[] Blob()
    {
        var bytes = new byte[random.Next(5) == 0 ? 300 : random.Next(0, 20)];
        random.NextBytes(bytes);
        return bytes;
    }

    object? Any(int depth) => random.Next(depth > 0 ? 8 : 7) switch
    {
        0 => null,
        1 => (int)Signed(),
        2 => Signed(),
        3 => Text(),
        4 => Double(),
        5 => random.Next(2) == 1,
        6 => (float)Double(),
        _ => List(() => Any(depth - 1)),
    };

    List<T> List<T>(Func<T> item) => Enumerable.Range(0, random.Next(5) == 0 ? random.Next(16, 40) : random.Next(0, 5)).Select(_ => item()).ToList();

    Dictionary<string, T> Map<T>(Func<T> item)
    {
        var map = new Dictionary<string, T>();
        for (var i = random.Next(0, 18); i > 0; i--)
        {
            map[$"k{random.Next(1000)}"] = item();
        }

        return map;
    }

    T? Sometimes<T>(Func<T> make) where T : class => random.Next(6) == 0 ? null : make();

    T? Maybe<T>(Func<T> make) where T : struct => random.Next(3) == 0 ? null : make();
}
