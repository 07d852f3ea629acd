using System.Collections;
using Battle.Data;
using Battle.Phases;
using Battle.Stage;
using Common;
using Engine;
using Engine.Content;
using Engine.Drawing;

namespace Battle.Controllers;

/// <summary>
/// The drops of a story or event battle: when the player's blow sends the enemy into the wall, or the player's rush
/// ends in a down throw, and the battle's drop table has an entry for the wall-hit count, its picture pops out of the
/// enemy and flies to a new icon of the drop row. A resumed battle shows the icons of the counts already reached at
/// once. Each count's drop shows once, though a rush's down throw comes after the wall hit of the same count. It
/// only shows drops; it grants nothing.
/// </summary>
public sealed class DropItemController : BattleComponent
{
    /// <summary>The reward category of a card; any other is an item.</summary>
    public const int SkillCategoryNumber = 5;

    /// <summary>Seconds of game time from the hit to the picture.</summary>
    public const float DropDelay = 0.2f;

    /// <summary>The share of its size the picture shrinks to while it flies.</summary>
    public const float EndScaleRate = 0.4f;

    [FileField] private DropItemEffect itemEffect = null!;
    [FileField] private Sprite itemSprite = null!;
    [FileField] private Sprite skillSprite = null!;
    [FileField] private DropItemIconDirector iconDirector = null!;

    private readonly HashSet<int> shownCounts = [];
    private BattleManager? manager;
    private IReadOnlyDictionary<int, DropItemData>? wallDropInfo;
    private DropItemIconDirector.IconType iconType;

    public DropItemEffect? ItemEffect => itemEffect;

    public DropItemIconDirector? IconDirector => iconDirector;

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The drop controller is not initialised.");

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        iconDirector.Initialize();
        itemEffect.GameObject.SetActive(false);
        if (manager.Env.Stage.ShareData.BattleType is BattleType.Story or BattleType.Event)
        {
            wallDropInfo = manager.Env.WallDropInfo;
            manager.Phase.AddObserver<ISuperBlownPhase>(SuperBlownPhaseObserver);
            manager.Phase.AddObserver<RushPhase>(RushPhaseObserver);
            itemEffect.OnEndMove.AddListener(() => iconDirector.Show());
        }
        manager.OnLoadedInterruptData.AddListener(RebuildIcons);
    }

    /// <summary>The table has a drop at that wall-hit count.</summary>
    public bool IsItemDropped(int wallHitCount) => wallDropInfo?.ContainsKey(wallHitCount) == true;

    public void SuperBlownPhaseObserver(ISuperBlownPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        phase.OnHitWall.AddListener(fighter =>
        {
            if (fighter != Manager.Env.Player)
            {
                Drop();
            }
        });
    }

    public void RushPhaseObserver(RushPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        phase.OnDownThrowMotion.AddListener(_ =>
        {
            if (phase.IsAttackTurn)
            {
                Drop();
            }
        });
    }

    /// <summary>Readies the picture of the count's drop at the enemy's focus, and the kind of icon it lights.</summary>
    public void SetupEffect(int wallHitCount)
    {
        if (wallDropInfo is null || !wallDropInfo.TryGetValue(wallHitCount, out var drop))
        {
            return;
        }
        var isSkill = drop.Category == SkillCategoryNumber;
        iconType = isSkill ? DropItemIconDirector.IconType.Skill : DropItemIconDirector.IconType.Item;
        var start = Manager.Env.Enemy is { } enemy ? InterfacePlace.Over(Manager, enemy.GetFocusPosition()) : Transform.Position;
        itemEffect.Setup(isSkill ? skillSprite : itemSprite, start);
    }

    private void Drop()
    {
        var count = Manager.Env.Record.WallHitCount;
        if (IsItemDropped(count) && shownCounts.Add(count))
        {
            StartCoroutine(Play(count));
        }
    }

    private IEnumerator Play(int count)
    {
        yield return new WaitForSeconds(DropDelay);
        SetupEffect(count);
        iconDirector.SpawnIcon(iconType);
        yield return null;
        itemEffect.Play(iconDirector.GetIconPosition());
        itemEffect.ChangeSmaller(EndScaleRate);
    }

    /// <summary>A resumed battle's icons, one per drop of the counts reached, shown at once with nothing flying.</summary>
    private void RebuildIcons()
    {
        if (wallDropInfo is null || wallDropInfo.Count == 0)
        {
            return;
        }
        for (var count = 0; count <= Manager.Env.Record.WallHitCount; count++)
        {
            if (IsItemDropped(count) && shownCounts.Add(count))
            {
                SetupEffect(count);
                iconDirector.SpawnIcon(iconType);
                iconDirector.Show();
            }
        }
    }
}
