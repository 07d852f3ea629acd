/*
 * Builds a battle rig, a connection to a scripted server and a skill manager on top of them,
 * always as host, so that tests can play the rival's card requests. Request sends one as the peer,
 * StepUntilAccepted runs frames until the client has replied, and the recorded lists then show
 * what the manager reported. Errors, own requests and rival requests accumulate over the life of
 * the object.
 */
using Battle.Data;
using Engine;
using Game.Tests.Battle;
using Game.Tests.PVP.Net;
using MessagePack;
using PVPBase.InGameNet;
using PVPBase.Net;
using PVPBase.Packets;
using WebAPI;

namespace Game.Tests.PVP.InGame;

/// <summary>
/// The skill-card exchange of a headless battle whose peer is a scripted server: the host's side, the rival's deck
/// holding skill 101 at level 1 and 102 at level 3, every request and error recorded.
/// </summary>
internal sealed class SkillExchange : IDisposable
{
    private readonly NetManager net;
    private readonly InGameNetManager messaging;

    static SkillExchange() => Log.SilenceConsole();

    public SkillExchange(bool bot)
    {
        Rig = new BattleRig();
        net = new NetManager();
        Log.Written += (level, line) =>
        {
            if (level == LogLevel.Error)
            {
                Errors.Add(line);
            }
        };
        GamePackets.RegisterAll(net);
        net.BotBattle = bot;
        net.MatchingData = new MatchingResult { RoomID = 3, Token = "ROOMTOKENroomtokenROOMTOKEN" };
        // Server is set by its property initialiser, which runs before the constructor body, so
        // its port is already known.
        net.Connect("127.0.0.1", Server.Port);
        messaging = new InGameNetManager(net, isHost: true);
        var rivalDeck = new GetFriendList.DeckData
        {
            skill_1 = new GetFriendList.Skill { id = 101, level = 1 },
            skill_2 = new GetFriendList.Skill { id = 102, level = 3 },
            skill_3 = new GetFriendList.Skill(),
        };
        // Against a bot the manager gets no rival deck at all, while the deck for a player ends
        // with an empty third skill.
        Skills = new EchoSkillManager(Rig.Hub, messaging, bot ? null : rivalDeck);
        Skills.OnRequest += () => OwnRequests++;
        // Keeps the frame and the card as they are when the event fires, since EnemyRequested may
        // differ by the time a test looks.
        Skills.OnEnemyRequest += () => RivalRequests.Add((Time.FrameCount, Skills.EnemyRequested));
    }

    public BattleRig Rig { get; }

    public ScriptedGameServer Server { get; } = new();

    public EchoSkillManager Skills { get; }

    public List<string> Errors { get; } = [];

    public List<(int Frame, CardData? Card)> RivalRequests { get; } = [];

    public int OwnRequests { get; private set; }

    /// <summary>
    /// The caller chooses the id; this side is the host, so a peer's ids start at 65.
    /// </summary>
    public void Request(int echoId, int skillId, int level) =>
        Server.SendEcho(echoId, (int)EchoTag.SkillRequest, MessagePackSerializer.Serialize(new Dictionary<string, int> { ["SkillID"] = skillId, ["Level"] = level }));

    /// <summary>Steps until the client has accepted that many of the peer's messages.</summary>
    public void StepUntilAccepted(int count)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Counts every echo frame the client has sent, whatever its tag, so own posts and Pending
        // replies have to be included in the count.
        while (Server.Echoes().Count < count)
        {
            Assert.True(clock.Elapsed < LoopbackPeer.DeliveryGuard, "the requests were not accepted");
            Rig.Step();
            Thread.Sleep(1);
            // Echoes sees only drained frames, so without this read the loop could not end.
            Server.Drain(0.001);
        }
    }

    public void Dispose()
    {
        // Taken down from the top: the manager uses the messaging, which uses the connection, and
        // the rig's world goes last.
        Skills.Dispose();
        messaging.Dispose();
        net.Dispose();
        Server.Dispose();
        Rig.Dispose();
    }
}
