using System.Collections;
using System.Globalization;
using CharacterScene.Data;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;

namespace CharacterScene;

/// <summary>
/// The re-allocation's commit: sends the new spread with its premium-currency exchange, and once the server takes it
/// pays what the server says it took (free currency first, as the server takes it), writes the new gains and shows
/// each stat before and after. A refusal changes nothing and closes the result unshown.
/// </summary>
public sealed class ResultAgainViewer : Component
{
    /// <summary>The exchange's action: a build-up re-allocated.</summary>
    public const int StoneActionType = ExchangeStones.ReallocateAction;

    [FileField] private GameObject viewerObject = null!;
    [FileField] private Text attackText = null!;
    [FileField] private Text nextAttackText = null!;
    [FileField] private Text speedText = null!;
    [FileField] private Text nextSpeedText = null!;
    [FileField] private Text defenseText = null!;
    [FileField] private Text nextDefenseText = null!;
    [FileField] private Text hitPointText = null!;
    [FileField] private Text nextHitPointText = null!;
    [FileField] private Text mindText = null!;
    [FileField] private Text nextMindText = null!;
    [FileField] private Button okButton = null!;
    [FileField] private CharacterStatusViewer? statusViewer = null;

    /// <summary>True from the confirmation until the answer has been applied or refused.</summary>
    public bool IsSending { get; private set; }

    public GameObject? ViewerObject => viewerObject;

    public Button? OkButton => okButton;

    /// <summary>A stat's points before and after, for tests.</summary>
    public (string Before, string After) StatTexts(ItemType type) => Pair(type) switch
    {
        var (before, after) => (before?.Content ?? string.Empty, after?.Content ?? string.Empty),
    };

    public void Initialize() => okButton.OnClick.AddListener(() =>
    {
        GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    });

    public void OpenViewer(AgainData data)
    {
        viewerObject.SetActive(false);
        GameObject.SetActive(true);
        IsSending = true;
        StartCoroutine(CallAgainBuildupApi(data));
    }

    /// <summary>
    /// Lowers the held currency by what the server took: the free currency first, then the paid, so the free part
    /// never passes the total.
    /// </summary>
    public static void Pay(PlayerData player, int useCount)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.SpendStones(useCount);
    }

    private IEnumerator CallAgainBuildupApi(AgainData data)
    {
        BuildupViewer.SetBackKey(false);
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("A re-allocation needs a signed-in player.");
        var call = new ExchangeStones
        {
            Request =
            {
                player_id = player.PlayerID,
                action_type = StoneActionType,
                extra_param = data.CharacterID,
                extra_object = new ExchangeStones.ExtraObject
                {
                    hit_point = data.HitPointCount, attack = data.AttackCount, defense = data.DefenseCount, speed = data.SpeedCount, mind = data.MindCount,
                },
            },
        };
        yield return call.Call();
        if (call.Error is not null || call.Response is not { error_code: 0 } answer)
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} came without an answer."));
            BuildupViewer.SetBackKey(true);
            IsSending = false;
            GameObject.SetActive(false);
            yield break;
        }
        Pay(player, answer.use_count);
        var fighter = BuildupRules.Fighter(data.CharacterID);
        var status = CharacterStatusMaster.Manager.Get(data.CharacterID)
            ?? throw new InvalidDataException($"MstCharacterStatus has no row for fighter {data.CharacterID}.");
        foreach (var stat in StatRows.Order)
        {
            var initial = StatRows.Initial(status, stat);
            var gain = BuildupRules.StepValue(stat) * data[stat];
            var (before, after) = Pair(stat);
            before?.Content = Number(StatRows.Points(stat, initial + BuildupRules.Gain(fighter, stat)));
            after?.Content = Number(StatRows.Points(stat, initial + gain));
            BuildupRules.AddGain(fighter, stat, gain - BuildupRules.Gain(fighter, stat));
        }
        viewerObject.SetActive(true);
        BuildupViewer.Bind(okButton);
        BuildupViewer.SetBackKey(true);
        statusViewer?.ChangeCharacter(data.CharacterID);
        IsSending = false;
    }

    private (Text? Before, Text? After) Pair(ItemType type) => type switch
    {
        ItemType.Attack => (attackText, nextAttackText),
        ItemType.Speed => (speedText, nextSpeedText),
        ItemType.Defense => (defenseText, nextDefenseText),
        ItemType.HitPoint => (hitPointText, nextHitPointText),
        _ => (mindText, nextMindText),
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
