using System.Collections;
using Battle.Interface;
using Engine;
using Engine.Content;

namespace Battle.UI;

/// <summary>
/// The clash display inside the versus cut-in: the player's panel on the left, the enemy's on the right, played
/// together on one timeline; the cut-in waits for <see cref="Play"/>.
/// </summary>
public sealed class SkillBattleDirector : Component
{
    [FileField] private SkillBattleUI player = null!;
    [FileField] private SkillBattleUI enemy = null!;

    private SkillBattleData playerData = new();
    private SkillBattleData enemyData = new();

    public SkillBattleUI Player => player;

    public SkillBattleUI Enemy => enemy;

    /// <summary>Sets both panels' sides, every part hidden, and shows the display.</summary>
    public void Initialize()
    {
        Player.Initialize(isRight: false);
        Enemy.Initialize(isRight: true);
        GameObject.SetActive(true);
    }

    /// <summary>Takes the clash's records, the player's on the left whichever side played first.</summary>
    public void Setup(ISkillPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        playerData = (phase.IsPlayerFirst ? phase.CalcData : phase.CounterCalcData).SkillBattleData;
        enemyData = (phase.IsPlayerFirst ? phase.CounterCalcData : phase.CalcData).SkillBattleData;
        Player.Setup(playerData);
        Enemy.Setup(enemyData);
    }

    /// <summary>Both totals come up, every part plays, and once both totals have shown their change the results follow.</summary>
    public IEnumerator Play()
    {
        var playerOn = StartCoroutine(Player.PlayTotalCostOn());
        var enemyOn = StartCoroutine(Enemy.PlayTotalCostOn());
        yield return playerOn;
        yield return enemyOn;
        var playerTotal = StartParts(Player);
        var enemyTotal = StartParts(Enemy);
        yield return playerTotal;
        yield return enemyTotal;
        StartCoroutine(Player.PlayTotalCostOff());
        StartCoroutine(Enemy.PlayTotalCostOff());
        StartCoroutine(Player.PlayExtraEffectOff());
        StartCoroutine(Enemy.PlayExtraEffectOff());
    }

    /// <summary>Starts a panel's five part routines; the total cost's is the one to wait for.</summary>
    private Coroutine StartParts(SkillBattleUI panel)
    {
        var total = StartCoroutine(panel.PlayTotalCost());
        StartCoroutine(panel.PlayAttribute());
        StartCoroutine(panel.PlayCostUp());
        StartCoroutine(panel.PlayCostDown());
        StartCoroutine(panel.PlayExtraEffect());
        return total;
    }

    private InvalidOperationException Missing(string panel) => new($"The clash display '{Transform.Path}' has no {panel} panel.");
}
