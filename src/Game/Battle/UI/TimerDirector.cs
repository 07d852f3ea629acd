using Battle.Controllers;
using Battle.Interface;
using Common;
using Data.Master;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using R3;

namespace Battle.UI;

/// <summary>
/// The PVP round clock: the whole seconds left in digit pictures, in four urgency levels, with a tick at each of the
/// last ten seconds. Hidden in other battles; in a PVP battle hidden from each start phase until its start text,
/// and shown again at the end phase. The digits follow the clock while hidden; levels play and tick only while shown.
/// </summary>
public sealed class TimerDirector : BattleComponent
{
    public const int Lv00StartTime = 0;
    public const int Lv01StartTime = 9;
    public const string Lv00LoopAnimationName = "CountLoopLv00";
    public const string Lv01LoopAnimationName = "CountLoopLv01";
    public const string Lv02LoopAnimationName = "CountLoopLv02";
    public const string Lv03LoopAnimationName = "CountLoopLv03";
    public const string Lv00DownAnimationName = "CountDownLv00";
    public const string Lv01DownAnimationName = "CountDownLv01";
    public const string Lv02DownAnimationName = "CountDownLv02";
    public const string Lv03DownAnimationName = "CountDownLv03";
    public const string CountSoundID = "se_3102_count";

    [FileField] private Animator animator = null!;
    [FileField] private List<Image> numberImages = [];
    [FileField] private List<Sprite> numberResources = [];
    private BattleManager? manager;
    private IDisposable? clock;

    /// <summary>The second the alert level starts at; the battle's setting in PVP.</summary>
    public int Lv02StartTime { get; private set; } = 29;

    /// <summary>The whole seconds shown last.</summary>
    public int CurrentTime { get; private set; }

    /// <summary>The urgency level of <paramref name="seconds"/> left, 0 the most urgent, against the alert second.</summary>
    public static int Level(int seconds, int alertStart) => seconds switch
    {
        <= Lv00StartTime => 0,
        <= Lv01StartTime => 1,
        _ when seconds <= alertStart => 2,
        _ => 3,
    };

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        GameObject.SetActive(false);
        if (manager.Env.Stage.ShareData.BattleType is not (BattleType.PVP or BattleType.TutorialPVP)
            || manager.Timer.RemainderTime is not { } remainder)
        {
            return;
        }
        Lv02StartTime = SettingReader.Int(SettingKeys.PVPTimeRedAlert);
        SetImage((int)remainder.Value);
        clock = remainder.Subscribe(value => SetImage((int)value));
        manager.Phase.AddObserver<IStartPhase>(phase =>
        {
            GameObject.SetActive(false);
            phase.OnStartTextEffect.AddListener(Show);
        });
        manager.Phase.AddObserver<IEndPhase>(_ => Show());
    }

    /// <summary>Shows <paramref name="seconds"/> (a second already shown changes nothing) and plays its level's change.</summary>
    public void SetImage(int seconds)
    {
        if (seconds == CurrentTime)
        {
            return;
        }
        CurrentTime = seconds;
        var rest = seconds;
        foreach (var place in numberImages)
        {
            if (numberResources.Count == 10)
            {
                place.Sprite = numberResources[Math.Abs(rest % 10)];
            }
            rest /= 10;
        }
        PlayDown(seconds);
    }

    /// <summary>The state the animator plays now; empty before the first.</summary>
    public string CurrentState => animator.GetCurrentAnimatorStateInfo(0).Name ?? string.Empty;

    protected override void OnDestroy()
    {
        clock?.Dispose();
        base.OnDestroy();
    }

    private void Show()
    {
        if (GameObject.ActiveSelf)
        {
            return;
        }
        GameObject.SetActive(true);
        animator.Play(Level(CurrentTime, Lv02StartTime) switch
        {
            0 => Lv00LoopAnimationName,
            1 => Lv01LoopAnimationName,
            2 => Lv02LoopAnimationName,
            _ => Lv03LoopAnimationName,
        });
    }

    private void PlayDown(int seconds)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }
        var level = Level(seconds, Lv02StartTime);
        if (level <= 1)
        {
            manager?.Sound.PlaySE(CountSoundID);
        }
        animator.Play(level switch
        {
            0 => Lv00DownAnimationName,
            1 => Lv01DownAnimationName,
            2 => Lv02DownAnimationName,
            _ => Lv03DownAnimationName,
        }, 0, 0f);
    }
}
