/*
 * Pins the two hashes that WebAPIController produces to fixed hex digests. CalcAPIHash takes its
 * key as an argument, while GetLoginHash uses the HashKey of the last Initialize, so that test
 * must set the controller up first.
 */
using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

/// <summary>Known answers computed with sha256sum over the same bytes.</summary>
public class HashTests : WorldTest
{
    [Theory]
    [InlineData(new byte[] { 0x61, 0x62, 0x63 }, "", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData(new byte[] { 0x61, 0x62, 0x63 }, "secret-key", "b50f2a0bb025db2fbc5278221db8a994d7b8f25fcab70d69ec2a419bafcdfce5")]
    [InlineData(new byte[] { 0x81, 0xa1, 0x61, 0x01 }, "key", "57bcc2e5768e17fd9f43f5d05e3db3eb4f724a0262be21c9fd78d4cb4a2b7482")]
    public void The_api_hash_is_the_sha256_of_the_body_then_the_key(byte[] body, string key, string expected)
    {
        var copy = body.ToArray();

        Assert.Equal(expected, WebAPIController.CalcAPIHash(body, key));
        // The second call shows that no state is left over from the first, and the comparison
        // below that the body, which is still to be sent, is not altered.
        Assert.Equal(expected, WebAPIController.CalcAPIHash(body, key));
        Assert.Equal(copy, body);
    }

    [Theory]
    [InlineData(12345, "device-7f3a", "secret-key", "44c9c97ea42660ba32310ab52d3543d6b5928b21651e93d9c15e32352de97449")]
    [InlineData(12345, "device-7f3a", null, "47f7fc5890e3a2bc76f68f604ac0452e31af21aae4c57db091e7d2f43aff8698")]
    [InlineData(-1, "端末", "secret-key", "c9d2dac79275d6e1dcf0d4a1224d5ece5b9c3721298a783bc405d744de7a39dc")]
    public void The_login_hash_is_the_sha256_of_player_device_and_key(int playerID, string deviceID, string? key, string expected)
    {
        // Initialize refuses settings without an address, version or converters, so they are
        // filled in here although the login hash depends on HashKey alone. A null key is accepted.
        var converter = new MsgpackConverter();
        WebAPIController.Initialize(new WebAPISettings
        {
            HashKey = key,
            BaseURL = "http://127.0.0.1:9",
            AppVersionString = "1.0",
            RequestConverter = converter,
            ResponseConverter = converter,
        });

        Assert.Equal(expected, WebAPIController.GetLoginHash(playerID, deviceID));
    }
}
