using System.Globalization;
using Engine;
using Engine.Content;
using Engine.UI;
using R3;

namespace Battle.Debugger;

/// <summary>
/// Counts the frames of each real second and writes the count into its text, "FPS : n", for speed checks. The text
/// hides when the component wakes, so players never see it unless something shows it again; the counting goes on.
/// Seconds are real ones, so a slowed or paused battle still reads its true frame rate.
/// </summary>
public sealed class FPSManager : Component
{
    public const float IntervalTime = 1.0f;

    [FileField] private Text fpsText = null!;

    private IDisposable? interval;
    private int frameCount;

    public Text? FpsText => fpsText;

    protected override void Awake()
    {
        fpsText.GameObject.SetActive(false);
        frameCount = 0;
        interval = Observable.Interval(TimeSpan.FromSeconds(IntervalTime), World.Current.UnscaledTime).Subscribe(_ => Tick());
    }

    protected override void Update() => frameCount++;

    protected override void OnDestroy()
    {
        interval?.Dispose();
        base.OnDestroy();
    }

    private void Tick()
    {
        fpsText.Content = string.Format(CultureInfo.InvariantCulture, "FPS : {0:##}", frameCount);
        frameCount = 0;
    }
}
