/*
 * Tests moving an account to another device with a transfer code and password, from issuing the
 * code to logging in afterwards. Each test creates a player, asks for a code over the wire and
 * then uses Transfer and Login to find out which device owns the account. Tokens are handed on by
 * hand: a call that needs a session gets the token of the answer before it. A refused transfer
 * comes back with result code "0" and an error code, while a refused login or session comes back
 * with result code "1", so the tests compare both values.
 */
using System.Text;
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;
using TestSupport;

namespace StandIn.Tests.Api;

public sealed class TransferTests : IDisposable
{
    private const string Password = "Kadmir-2025!";

    private readonly StandInHost server = StandInHost.Start();
    private readonly WireClient client;

    /// <summary>
    /// A field initializer cannot read another instance field, so the client is made here, once the
    /// server field is set.
    /// </summary>
    public TransferTests() => client = new WireClient(server);

    [Fact]
    public void ATransferCodeMovesTheAccountToTheNewDeviceOnce()
    {
        var (playerId, oldDevice, token) = client.CreatePlayer();
        var issued = client.Call("game/create_transfer_code.php", token, ("password", Password), ("player_id", playerId));
        var code = issued.Text("transfer_code")!;
        var active = client.Call("game/get_active_transfer_code.php", issued.Token, ("player_id", playerId));

        var moved = Transfer(code, Password, "new device");
        var newLogin = Login(playerId, "new device");
        var oldLogin = Login(playerId, oldDevice);
        // Uses the last token the old device was given, so the refusal comes from the transfer and
        // not from a token that was already replaced.
        var oldSession = client.Call("game/get_game_status.php", active.Token, ("player_id", playerId));
        var again = Transfer(code, Password, "third device");
        var afterwards = client.Call("game/get_active_transfer_code.php", newLogin.Token, ("player_id", playerId));

        Assert.Equal(TransferCodeStore.CodeLength, code.Length);
        Assert.InRange(issued.Int("expire_date"), issued.Int("cur_time") + 1, long.MaxValue);
        // Asking for the active code must repeat the issued code and expiry, not make a new code
        // or extend the old one.
        Assert.Equal((code, issued.Int("expire_date")), (active.Text("transfer_code"), active.Int("expire_date")));
        Assert.Equal(("0", 0L, playerId), (moved.ResultCode, moved.ErrorCode, moved.PlayerId));
        Assert.NotEmpty(moved.Token);
        Assert.Equal(("0", playerId), (newLogin.ResultCode, newLogin.PlayerId));
        Assert.Equal(("1", (long)ErrorCodes.PlatformMismatch), (oldLogin.ResultCode, oldLogin.ErrorCode));
        Assert.Equal(("1", (long)ErrorCodes.InvalidSession), (oldSession.ResultCode, oldSession.ErrorCode));
        Assert.Equal(("0", (long)ErrorCodes.InvalidTransfer, 0), (again.ResultCode, again.ErrorCode, again.PlayerId));
        // Once used, the code is no longer active: the new device reads an empty code and a null
        // expiry.
        Assert.Equal("", afterwards.Text("transfer_code"));
        Assert.Null(afterwards["expire_date"]);
    }

    [Theory]
    [InlineData("wrong password")]
    [InlineData("unknown code")]
    [InlineData("short code")]
    [InlineData("withdrawn code")]
    public void ATransferThatProvesNothingIsRefusedAndMovesNothing(string fault)
    {
        var (playerId, device, token) = client.CreatePlayer();
        var issued = client.Call("game/create_transfer_code.php", token, ("password", Password), ("player_id", playerId));
        var code = issued.Text("transfer_code")!;
        var (sentCode, sentPassword) = fault switch
        {
            "wrong password" => (code, Password + "x"),
            "unknown code" => (code == "AAAAAAAAAAAA" ? "BBBBBBBBBBBB" : "AAAAAAAAAAAA", Password),
            "short code" => (code[..11], Password),
            _ => (code, Password),
        };
        if (fault == "withdrawn code")
        {
            // Issuing another code withdraws the first. The answer is dropped because the test
            // goes on to send the old code.
            client.Call("game/create_transfer_code.php", issued.Token, ("password", Password), ("player_id", playerId));
        }

        var refused = Transfer(sentCode, sentPassword, "new device");

        Assert.Equal(("0", (long)ErrorCodes.InvalidTransfer, "", 0), (refused.ResultCode, refused.ErrorCode, refused.Token, refused.PlayerId));
        // The old device can still log in, which proves that the account stayed where it was.
        Assert.Equal("0", Login(playerId, device).ResultCode);
    }

    [Theory]
    [InlineData(TransferCodeStore.MaxFailedAttempts - 1, true)]
    [InlineData(TransferCodeStore.MaxFailedAttempts, false)]
    public void TooManyWrongPasswordsWithdrawTheCode(int wrongGuesses, bool movesAfterwards)
    {
        var (playerId, device, token) = client.CreatePlayer();
        var code = client.Call("game/create_transfer_code.php", token, ("password", Password), ("player_id", playerId)).Text("transfer_code")!;

        // ToList runs the guesses now. Left lazy, they would be sent only inside Assert.All, after
        // the right password had been tried. The index makes each guess different: the password
        // followed by 0, then 1, and so on.
        var guesses = Enumerable.Range(0, wrongGuesses).Select(i => Transfer(code, $"{Password}{i}", "new device").ErrorCode).ToList();
        var right = Transfer(code, Password, "new device");

        Assert.All(guesses, e => Assert.Equal(ErrorCodes.InvalidTransfer, e));
        Assert.Equal(movesAfterwards ? 0 : ErrorCodes.InvalidTransfer, right.ErrorCode);
        // Login of the old device shows the outcome in reverse: "1" if the account moved away, "0"
        // if the code was withdrawn and the account stayed.
        Assert.Equal(movesAfterwards ? "1" : "0", Login(playerId, device).ResultCode);
    }

    [Fact]
    public void APlayerFileFromBeforeWrongPasswordsWereCountedStillTransfers()
    {
        var folder = Directory.CreateTempSubdirectory("standin-old-").FullName;
        try
        {
            // Pooling is off so that disposing the connection really closes the file before the
            // host opens it and before the folder is deleted.
            using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, PlayerDatabase.FileName)};Pooling=False"))
            {
                connection.Open();
                using var create = connection.CreateCommand();
                // This transfer_codes table has no column for failed attempts, so the host has to
                // bring the file up to date or manage without one.
                create.CommandText = """
                    CREATE TABLE players (player_id INTEGER PRIMARY KEY AUTOINCREMENT, platform_id TEXT NOT NULL,
                        platform_type TEXT NOT NULL, ad_id TEXT NOT NULL, created_at INTEGER NOT NULL);
                    CREATE TABLE transfer_codes (transfer_code TEXT PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players (player_id),
                        password_salt BLOB NOT NULL, password_hash BLOB NOT NULL, iterations INTEGER NOT NULL,
                        expire_date INTEGER NOT NULL, used INTEGER NOT NULL DEFAULT 0);
                    """;
                create.ExecuteNonQuery();
            }
            // Host and client are disposed at the end of the try block, so the finally block
            // deletes the folder only after the server has let go of it.
            using var old = StandInHost.Start(folder);
            using var oldClient = new WireClient(old);
            var (playerId, _, token) = oldClient.CreatePlayer();
            var code = oldClient.Call("game/create_transfer_code.php", token, ("password", Password), ("player_id", playerId)).Text("transfer_code")!;

            // The wrong password comes first because it is the step that has to record a failure
            // in the old file; the right one must still work after it.
            var wrong = Transfer(code, Password + "x", "new device", oldClient);
            var right = Transfer(code, Password, "new device", oldClient);

            Assert.Equal((ErrorCodes.InvalidTransfer, 0L), (wrong.ErrorCode, right.ErrorCode));
        }
        finally
        {
            TestFolders.Delete(folder);
        }
    }

    [Theory]
    [InlineData("short7!")]
    [InlineData("twenty-one-characters")]
    [InlineData("パスワードです12345")]
    [InlineData(null)]
    public void ATransferPasswordMustBeEightToTwentyOneByteCharacters(string? password)
    {
        var (playerId, _, token) = client.CreatePlayer();

        var refused = client.Call("game/create_transfer_code.php", token, ("password", password), ("player_id", playerId));
        var active = client.Call("game/get_active_transfer_code.php", refused.Token, ("player_id", playerId));

        Assert.Equal(("0", (long)ErrorCodes.InvalidPassword), (refused.ResultCode, refused.ErrorCode));
        Assert.Equal("", active.Text("transfer_code"));
    }

    [Fact]
    public void IssuingACodeForAnAccountTheStoreDoesNotHoldIsRefusedAtOnceAndTheServerGoesOn()
    {
        // The token is issued directly, giving a session to a player id for which no account was
        // created.
        var token = server.Service<TokenStore>().Issue(999_999, keep: false);
        // A request that is never answered should fail the test within ten seconds instead of
        // holding up the run.
        client.Timeout = TimeSpan.FromSeconds(10);

        var refused = client.Call("game/create_transfer_code.php", token, ("password", Password), ("player_id", 999_999));
        // A plain request without a session, sent afterwards to show that the server still
        // answers.
        var status = client.Call("game/get_game_status.php", null, ("player_id", 0));

        Assert.Equal(("1", (long)ErrorCodes.InvalidSession), (refused.ResultCode, refused.ErrorCode));
        Assert.Null(refused["transfer_code"]);
        Assert.Equal("0", status.ResultCode);
    }

    [Fact]
    public void ThePasswordIsNeitherStoredNorLoggedInTheClear()
    {
        var (playerId, _, token) = client.CreatePlayer();
        var issued = client.Call("game/create_transfer_code.php", token, ("password", Password), ("player_id", playerId));
        // Sends the password a second time, so the checks below cover the transfer request as well
        // as the issuing one.
        Transfer(issued.Text("transfer_code")!, Password, "new device");

        var stored = Directory.GetFiles(server.DataFolder).Select(File.ReadAllBytes).ToList();
        var clear = Encoding.UTF8.GetBytes(Password);

        // Assert.All passes on an empty list, so this makes sure that there were files to search.
        Assert.NotEmpty(stored);
        // The files are searched as raw bytes, because a database file is not text that could be
        // read line by line.
        Assert.All(stored, bytes => Assert.Equal(-1, bytes.AsSpan().IndexOf(clear)));
        Assert.DoesNotContain(server.Log.Lines, line => line.Contains(Password, StringComparison.Ordinal));
        // Shows that the transfer request was logged at all; without this, an empty log would
        // satisfy the check above.
        Assert.Contains(server.Log.Lines, line => line.Contains("game/exec_transfer.php", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sends no token and player id 0, since the receiving device has no account yet: the code and
    /// password alone name the account. Pass via to reach a host other than the shared one.
    /// </summary>
    private WireAnswer Transfer(string code, string password, string deviceId, WireClient? via = null) => (via ?? client).Call(
        "game/exec_transfer.php",
        null,
        ("player_id", 0),
        ("transfer_code", code),
        ("password", password),
        ("platform_id", deviceId),
        ("platform_type", 3),
        ("ad_id", ""));

    /// <summary>
    /// The hash covers the player id, the device id and the server's key, so it has to be computed
    /// for each pair. It uses the shared client and key and does not suit a second host.
    /// </summary>
    private WireAnswer Login(int playerId, string deviceId) => client.Call(
        "player/login.php",
        null,
        ("platform_id", deviceId),
        ("hash", WireClient.LoginHash(playerId, deviceId, server.HashKey)),
        ("player_id", playerId));

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }
}
