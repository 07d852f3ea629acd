extern alias StandInAssembly;

using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;
using App.PVPMatching;
using Common;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using PVPMatching;
using StandInAssembly::StandIn.Players;
using StandInAssembly::StandIn.PVP;

namespace App.Tests;

/// <summary>The matching screen in the window: from the PVP top's battle button to the search and to the rival found, a headless rival entering over raw TCP.</summary>
public sealed class PVPMatchingWindowTests : IDisposable
{
    private readonly StandInProcess server = new();

    [WindowFact]
    public void The_battle_button_searches_and_the_rival_who_enters_is_found()
    {
        using var host = TestWindow.Open(PVPMatchingShowcase.SceneName);
        var driver = new GameDriver(host);
        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<PVPTop.PVPTopScene>()?.Context is not null, maxFrames: 7200);
        // The lobby takes taps once the loading screen has gone and nothing holds the input.
        StandInProcess.StepUntil(driver, () => !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) && !CommonModule.IsAnyLocked, maxFrames: 1800);
        driver.Step(30);
        driver.Click(driver.Find("PVPTopScene/Actions/Battle"));
        // The rival is entered only after MatchingWait has risen above 0, so the window's player
        // is already searching; the test later expects that player to be the host.
        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<PVPMatchingScene>() is { MatchingWait: > 0 }, maxFrames: 3600);
        driver.Step(40);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-matching-searching.png"));
        var screen = GameObject.FindObjectOfType<PVPMatchingScene>()!;
        Assert.True(driver.Find("PVPMatchingScene/Searching").ActiveInHierarchy);

        // The socket has to stay open until the test ends, because the rival's answer is read only
        // after the versus screen has been checked.
        using var rival = EnterRival();
        StandInProcess.StepUntil(driver, () => screen.IsMatched, maxFrames: 1200);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-matching-found.png"));
        Assert.True(driver.Find("PVPMatchingScene/Found").ActiveInHierarchy);
        Assert.False(driver.Find("PVPMatchingScene/Searching").ActiveInHierarchy);

        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<PVPBattleLoad.PVPBattleLoadScene>()?.Context is not null, maxFrames: 1800);
        var versus = GameObject.FindObjectOfType<PVPBattleLoad.PVPBattleLoadScene>()!.Context!;
        Assert.True(versus.IsHost);
        Assert.False(versus.BotBattle);
        Assert.Equal(rival.PlayerId, versus.BeginResult?.rival_id);
        Assert.Equal((2, 355), rival.Result());
    }

    public void Dispose() => server.Dispose();

    /// <summary>A second player of the server, entered for matching as its standby would, who joins the queue over raw TCP.</summary>
    private Rival EnterRival()
    {
        var players = server.Services.GetRequiredService<PlayerStore>();
        var database = server.Services.GetRequiredService<PlayerDatabase>();
        var id = players.Create(Guid.NewGuid().ToString(), "3", string.Empty, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        // The 100001 given here is the number Enter writes at offset 52 of the body, so the two
        // have to change together.
        var token = database.InTransaction(connection => PVPStandby.Enter(connection, id, 100001, 1));
        var rival = new Rival(id, server.Services.GetRequiredService<MatchingServer>().Port);
        rival.Enter(token);
        return rival;
    }

    private sealed class Rival(int playerId, int port) : IDisposable
    {
        /// <summary>
        /// This constructor connects at once, so the matching server must already be listening when
        /// a Rival is made.
        /// </summary>
        private readonly TcpClient client = new("127.0.0.1", port);

        public int PlayerId => playerId;

        public void Enter(string token)
        {
            // The body has a fixed size with big-endian numbers: an int at 0, the player id as
            // ASCII from 4, an int at 52 and the token as ASCII from 84. Unused bytes stay zero.
            // The id has 48 bytes before the next field, and a token over 27 bytes would make
            // CopyTo throw.
            var body = new byte[111];
            BinaryPrimitives.WriteInt32BigEndian(body, 1);
            Encoding.ASCII.GetBytes(playerId.ToString(System.Globalization.CultureInfo.InvariantCulture)).CopyTo(body, 4);
            BinaryPrimitives.WriteInt32BigEndian(body.AsSpan(52), 100001);
            Encoding.ASCII.GetBytes(token).CopyTo(body, 84);
            // The six extra bytes are a length and an id of two bytes each in front and the
            // closing 13 and 10. The length counts the whole frame, so a body of 111 bytes is sent
            // as 117.
            var frame = new byte[body.Length + 6];
            BinaryPrimitives.WriteUInt16BigEndian(frame, (ushort)frame.Length);
            BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(2), 1);
            body.CopyTo(frame, 4);
            frame[^2] = 13;
            frame[^1] = 10;
            client.GetStream().Write(frame);
        }

        /// <summary>The id and body length of the frame the rival got.</summary>
        public (int Id, int Length) Result()
        {
            // Reads one whole frame and drops its content. For a frame of 361 bytes, 4 are read as
            // the header and 357 after it, and the body length returned is 355. The timeout of ten
            // seconds turns a missing answer into a failure instead of a hang.
            var stream = client.GetStream();
            stream.ReadTimeout = 10_000;
            var header = new byte[4];
            stream.ReadExactly(header);
            var length = BinaryPrimitives.ReadUInt16BigEndian(header);
            stream.ReadExactly(new byte[length - 4]);
            return (BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(2)), length - 6);
        }

        public void Dispose() => client.Dispose();
    }
}
