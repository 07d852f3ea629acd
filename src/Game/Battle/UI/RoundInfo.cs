using System.Globalization;
using Battle.Controllers;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Battle.UI;

/// <summary>The round counter: "current/total" at every round start, "1/1" in the later tutorial battles, a label in practice and nothing in PVP.</summary>
public sealed class RoundInfo : BattleComponent
{
    [FileField] private Text text = null!;
    [FileField] private GameObject round = null!;
    [FileField] private GameObject practiceText = null!;
    private BattleManager? manager;

    public string Text => text.Content;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        practiceText.SetActive(false);
        manager.Round.OnStartRound.AddListener(SetRound);
    }

    /// <summary>What the counter says for a battle of that type in round <paramref name="currentRound"/> (from 0); none when it is hidden or shows the practice label.</summary>
    public static string? CounterText(BattleType type, int currentRound, int roundCount) => type switch
    {
        BattleType.Practice or BattleType.PVP or BattleType.TutorialPVP => null,
        BattleType.Tutorial03 or BattleType.Tutorial04 => "1/1",
        _ => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentRound + 1, roundCount),
    };

    public void SetRound()
    {
        if (manager is null)
        {
            return;
        }
        var type = manager.Env.Stage.ShareData.BattleType;
        switch (type)
        {
            case BattleType.Practice:
                round.SetActive(false);
                practiceText.SetActive(true);
                return;
            case BattleType.PVP or BattleType.TutorialPVP:
                GameObject.SetActive(false);
                return;
        }
        text.Content = CounterText(type, manager.Round.CurrentRound, manager.Round.RoundCount) ?? string.Empty;
    }
}
