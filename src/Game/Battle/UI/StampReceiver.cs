/*
 * Initialize fills an id lookup from the fixed stamp list and subscribes OnReceiveStamp to the
 * channel; each known id then sets the banner before the balloon animation starts. The
 * subscription is kept so that destroying the component ends it.
 */
using Engine;
using Engine.Animation;
using Engine.Content;
using R3;

namespace Battle.UI;

/// <summary>The rival's speech balloon: each stamp the channel delivers opens it with the stamp's phrase; unknown ids are ignored.</summary>
public sealed class StampReceiver : Component
{
    public const string BaloonOpenAnimationName = "StampBaloonOpen";

    /// <summary>The stamps, by id.</summary>
    public static readonly IReadOnlyList<StampData> Stamps =
    [
        new(0, "シャアッ"),
        new(1, "図に乗りやがって…"),
        new(2, "スゴいッッ"),
        new(3, "アリガトウ"),
    ];

    [FileField] private Animator stampControlAnimator = null!;
    [FileField] private StampBanner chatBaloonBanner = null!;
    private readonly Dictionary<int, StampData> stampDataMap = [];
    private IDisposable? received;

    public StampBanner? ChatBaloonBanner => chatBaloonBanner;

    public void Initialize(IStampChannel stampManager)
    {
        ArgumentNullException.ThrowIfNull(stampManager);
        stampDataMap.Clear();
        foreach (var stamp in Stamps)
        {
            // The indexer lets a later duplicate id replace an earlier one, where Add would throw.
            stampDataMap[stamp.StampID] = stamp;
        }
        // Ends the earlier subscription first, so a repeated Initialize does not handle each stamp
        // twice.
        received?.Dispose();
        received = stampManager.OnStampAsObservable().Subscribe(OnReceiveStamp);
    }

    public void OnReceiveStamp(int id)
    {
        if (!stampDataMap.TryGetValue(id, out var stamp))
        {
            return;
        }
        chatBaloonBanner.SetData(stamp);
        // Start time 0 replays the opening from its beginning when a stamp arrives during an
        // earlier one.
        stampControlAnimator.Play(BaloonOpenAnimationName, 0, 0f);
    }

    protected override void OnDestroy()
    {
        received?.Dispose();
        base.OnDestroy();
    }
}
