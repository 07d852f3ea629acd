/*
 * Runs the matching screen's search from its first echo to the matching start, the time-out or the
 * disconnection dialog. The constructor fills the player, character and setting data the screen
 * reads, then loads its scene; Start points the screen at the LoopbackPeer, through which the test
 * reads and answers frames. Game time moves only when a test steps, at 60 frames to the second,
 * while the socket runs in real time. NextFrame joins the two clocks by polling the socket between
 * steps and noting the frame count.
 */
using System.Buffers.Binary;
using System.Text;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Device;
using Engine.Scenes;
using Game.Tests.CommonUI;
using Game.Tests.PVP.Net;
using Navigation;
using Orvik.SceneManagement;
using PVPMatching;
using TestSupport;

namespace Game.Tests.PVP;

/// <summary>The matching screen headless against a matching server played by the test, frame by frame on the world's clock.</summary>
public sealed class MatchingScreenTests : CommonUITest
{
    /// <summary>
    /// Exactly 27 characters, the full width of the token field, so no zero padding follows it.
    /// </summary>
    private const string Token = "abcdefghijklmnopqrstuvwxyz0";
    private static readonly TimeSpan poll = TimeSpan.FromMilliseconds(20);

    private readonly LoopbackPeer peer = new();
    private readonly string folder = Directory.CreateTempSubdirectory("matching-screen-").FullName;
    private readonly Preferences preferences;

    public MatchingScreenTests()
    {
        PlayerData.Manager.Add(new PlayerData { PlayerID = 123, Level = 5, SelectedCharacterID = 100001 });
        // Owned bonuses plus the first values, over steps of 10, 5, 20, 4 and 3: 10 + 8 + 5 + 25 + 3 = 51.
        global::Data.Player.Character.Manager.Add(new global::Data.Player.Character { CharacterID = 100001, Attack = 10, Speed = 2, HitPoint = 40, Defense = 20, Mind = 1, DeckID = 2 });
        // Each bonus and first value are added, divided by the step and rounded down on their own:
        // attack (10 + 95) / 10 gives 10 and hit points (40 + 70) / 20 give 5. Rounding just the
        // total would give 52, not 51.
        CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = 100001, InitAttack = 95, InitSpeed = 38, InitHitPoint = 70, InitDefense = 80, InitMind = 9 });
        foreach (var (key, value) in new[]
        {
            (SettingKeys.CharacterBuildupAttackValue, "10"), (SettingKeys.CharacterBuildupSpeedValue, "5"), (SettingKeys.CharacterBuildupHitPointValue, "20"),
            (SettingKeys.CharacterBuildupDefenseValue, "4"), (SettingKeys.CharacterBuildupMindValue, "3"),
        })
        {
            SettingMaster.Manager.Add(new SettingMaster { Key = key, Value = value });
        }
        preferences = new Preferences(folder);
        World.Current.Registry.Add(preferences);
        PVPMatchingScene.RegisterScene();
        SceneManager.LoadSceneAsync(PVPMatchingSceneContext.SceneName, LoadSceneMode.Additive);
        // One frame runs between the load and the lookup of the scene's root objects, which
        // GiveAll needs.
        Step();
        SceneServices.GiveAll(SceneManager.GetSceneByName(PVPMatchingSceneContext.SceneName)!.GetRootGameObjects());
    }

    private static PVPMatchingScene Screen => GameObject.FindObjectOfType<PVPMatchingScene>() ?? throw new InvalidOperationException("no matching screen");

    /// <summary>
    /// Each row leaves one possible wait: equal bounds, a maximum below the minimum, which yields
    /// the minimum, and 5 to 6, which is certain to give 5 because the upper bound is exclusive.
    /// </summary>
    [Theory]
    [InlineData("30", "30", null, 30)]
    [InlineData("20", "10", 4242, 20)]
    [InlineData("5", "6", null, 5)]
    public void The_matching_timeout_is_sent_the_drawn_wait_after_the_matching_start(string timeout, string max, int? previousRival, int seconds)
    {
        SettingMaster.Manager.Add(new SettingMaster { Key = SettingKeys.PVPMatchingTimeout, Value = timeout });
        SettingMaster.Manager.Add(new SettingMaster { Key = SettingKeys.PVPMatchingTimeoutMax, Value = max });
        if (previousRival is { } rival)
        {
            preferences.SetInt("pvp_prerival_id", rival);
        }
        Start();

        // The matching start follows the three echoes, so they must be answered before it can be
        // read.
        AnswerEchoes();
        var (start, startFrame) = NextFrame();
        // Stops ten frames short of the drawn wait, so the read after it must find nothing.
        Step(seconds * 60 - 10);
        var early = peer.TryReadFrame(TimeSpan.FromMilliseconds(100));
        var (sent, sentFrame) = NextFrame();

        // The frame adds six bytes to the body: length, id and the closing CR LF.
        Assert.Equal((1, 111), (Id(start), start.Length - 6));
        // Offsets count from the start of the frame, four more than in the body. In order: 1, the
        // player id, level 5, match point 7, the power of 51 and the character id.
        Assert.Equal((1, "123", 5, 7, 51, 100001), (Int(start, 4), Text(start, 8, 32), Int(start, 40), Int(start, 44), Int(start, 48), Int(start, 52)));
        // Without a stored previous rival the 32-byte field is all zeros and reads as empty text.
        Assert.Equal((previousRival?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty, Token), (Text(start, 56, 32), Text(start, 88, 27)));
        Assert.Null(early);
        Assert.Equal((39, 65), (Id(sent), sent.Length));
        Assert.Equal(("123", Token), (Text(sent, 4, 32), Text(sent, 36, 27)));
        Assert.InRange(sentFrame - startFrame, seconds * 60 - 1, seconds * 60 + 1);
        Assert.Equal(seconds, Screen.MatchingWait);
    }

    [Fact]
    public void An_echo_that_never_comes_back_ends_the_search_after_ten_seconds_with_the_disconnection_dialog()
    {
        Start();
        var (echo, sentAt) = NextFrame();

        // Leaves the echo unanswered until five frames before ten seconds; the loop below then
        // steps singly to catch the frame in which the dialog appears.
        Step(10 * 60 - 5);
        var before = DialogText();
        var shownAt = sentAt;
        for (var i = 0; i < 30 && DialogText() is null; i++)
        {
            Step();
            shownAt = Time.FrameCount;
        }

        Assert.Equal(9, Id(echo));
        Assert.Null(before);
        Assert.Equal(PVPMatchingScene.DisconnectedMessage, DialogText());
        Assert.InRange(shownAt - sentAt, 10 * 60 - 2, 10 * 60 + 4);
        // No matching start was reached, so no wait was drawn.
        Assert.Equal(0, Screen.MatchingWait);
    }

    [Fact]
    public void Random_and_mutated_frames_from_the_server_never_crash_or_hang_the_screen()
    {
        Start();
        // The fixed seed makes a failing run repeatable.
        var random = new Random(1077);
        for (var i = 0; i < 80; i++)
        {
            var body = new byte[random.Next(0, 80)];
            random.NextBytes(body);
            var frame = LoopbackPeer.Frame((ushort)new[] { 0, 9, 39, 1, 300 }[random.Next(5)], body);
            // About one frame in three has a byte overwritten, which may fall in the length field
            // and shift where the reader expects the following frames to begin.
            if (random.Next(3) == 0)
            {
                frame[random.Next(frame.Length)] = (byte)random.Next(256);
            }
            try
            {
                peer.Write(frame);
            }
            catch (IOException)
            {
                // The screen may already have closed the connection over a bad frame; writing then
                // fails and the remaining frames are pointless.
                break;
            }
            Step();
        }
        // 700 frames is more than the ten seconds an unanswered echo is given, so a search still
        // waiting for one has ended by now.
        Step(700);

        Assert.False(Screen.IsMatched);
        Assert.True(DialogText() is null or PVPMatchingScene.DisconnectedMessage);
    }

    protected override void Release()
    {
        peer.Dispose();
        // A preference save still finishing on the socket's side is waited out.
        TestFolders.Delete(folder);
    }

    private static ushort Id(byte[] frame) => BinaryPrimitives.ReadUInt16BigEndian(frame.AsSpan(2));

    private static int Int(byte[] frame, int at) => BinaryPrimitives.ReadInt32BigEndian(frame.AsSpan(at));

    private static string Text(byte[] frame, int at, int width) => Encoding.UTF8.GetString(frame, at, width).TrimEnd('\0');

    /// <summary>
    /// A dialog that is already closing counts as none.
    /// </summary>
    private static string? DialogText() => GameObject.FindObjectOfType<MessageDialog>() is { IsClosing: false } dialog ? dialog.Message : null;

    private void Start()
    {
        var context = new PVPMatchingSceneContext { APIToken = Token, MatchPoint = 7 };
        context.Net!.ServerAddress = "127.0.0.1";
        context.Net.ServerPort = peer.Port;
        Screen.Initialize(context);
    }

    /// <summary>Steps a frame at a time until the screen has sent a frame; the frame it was sent in. The socket runs in real time, so the guard is real time too, far above a run's need.</summary>
    private (byte[] Frame, int SentIn) NextFrame()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            // Waits up to 20 ms of real time without moving the game clock, then steps one frame
            // if nothing came. The count returned is the one at reading, so it can be slightly
            // later than the frame of sending.
            if (peer.TryReadFrame(poll) is { } frame)
            {
                return (frame, Time.FrameCount);
            }
            Step();
        }
        throw new InvalidOperationException("the screen sent nothing");
    }

    private void AnswerEchoes()
    {
        for (var i = 0; i < 3; i++)
        {
            var (echo, _) = NextFrame();
            Assert.Equal(9, Id(echo));
            // The echo goes back byte for byte.
            peer.Write(echo);
        }
    }
}
