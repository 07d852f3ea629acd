/*
 * Checks the MD5 helper against known digests and the conversions between Hash128, its hexadecimal
 * text and a 16-byte buffer. Text and buffer must list the bytes in the same order, whatever the
 * layout of the hash in memory.
 */
using System.Text;
using Engine;
using Orvik.Utility;

namespace Orvik.Tests.Utility;

public class HashTests
{
    // RFC 1321, appendix A.5
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d16d604df7ca152656fd5eb070dd5976")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890", "57edf4a22be3c955ac49da2e2107b67a")]
    public void MD5GivesTheRfcDigests(string text, string digest)
    {
        Assert.Equal(digest, Convert.ToHexStringLower(Hash.MD5Hash(text)));
        // ASCII text has the same bytes in UTF-8, so the text and byte overloads must agree.
        Assert.Equal(digest, Convert.ToHexStringLower(Hash.MD5Hash(Encoding.ASCII.GetBytes(text))));
    }

    [Fact]
    public void MD5OfTextHashesItsUtf8Bytes()
    {
        // Non-ASCII text is needed here, because its UTF-8 and UTF-16 bytes differ and so reveal
        // which encoding is hashed.
        const string text = "エラーが発生しました";

        Assert.Equal(Hash.MD5Hash(Encoding.UTF8.GetBytes(text)), Hash.MD5Hash(text));
        Assert.NotEqual(Hash.MD5Hash(Encoding.Unicode.GetBytes(text)), Hash.MD5Hash(text));
    }

    [Theory]
    [InlineData("000102030405060708090a0b0c0d0e0f")]
    [InlineData("00000000000000000000000000000000")]
    [InlineData("ffffffffffffffffffffffffffffffff")]
    [InlineData("d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("D41D8CD98F00B204E9800998ECF8427E")]
    public void TextAndBufferFormsRoundTrip(string text)
    {
        var hash = Hash128.Parse(text);
        var buffer = Hash.HashToBuffer(hash);

        // Parse accepts capitals but ToString writes lower case, so the last row does not return
        // in its own spelling.
        Assert.Equal(text.ToLowerInvariant(), hash.ToString());
        Assert.Equal(Convert.FromHexString(text), buffer);
        Assert.Equal(hash, Hash.BufferToHash(buffer));
    }

    [Fact]
    public void BufferFollowsTheTextNotTheWordsInMemory()
    {
        // On a little-endian machine a raw copy of these two words would start with 07. The buffer
        // must start with 00 and count up to 0f, as the text does.
        var hash = new Hash128(0x0001020304050607, 0x08090a0b0c0d0e0f);

        Assert.Equal("000102030405060708090a0b0c0d0e0f", hash.ToString());
        Assert.Equal(Enumerable.Range(0, 16).Select(i => (byte)i), Hash.HashToBuffer(hash));
    }

    /// <summary>
    /// After the empty text come 31 and 33 digits. The other rows have the right 32 characters but
    /// hold a non-digit, a prefix, a space or a sign, some of which general number parsers let
    /// through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("000102030405060708090a0b0c0d0e0")]
    [InlineData("000102030405060708090a0b0c0d0e0f0")]
    [InlineData("g00102030405060708090a0b0c0d0e0f")]
    [InlineData("0x0102030405060708090a0b0c0d0e0f")]
    [InlineData(" 00102030405060708090a0b0c0d0e0f")]
    [InlineData("-00102030405060708090a0b0c0d0e0f")]
    public void MalformedTextIsRefused(string text) =>
        Assert.Throws<FormatException>(() => Hash128.Parse(text));

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(17)]
    public void BuffersOtherThan16BytesAreRefused(int length) =>
        Assert.Throws<ArgumentException>(() => Hash.BufferToHash(new byte[length]));
}
