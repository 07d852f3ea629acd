using System.Collections;
using System.Globalization;
using Battle.Data;
using Battle.Marker;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using Orvik.SceneManagement;
using Sound.Data;
using TapAdjust.Controller;
using TapAdjust.UI;

namespace TapAdjust.Marker;

/// <summary>
/// A run of five markers on the tap-timing screen, graded with the battle's tap borders. A try run grades each tap
/// with the offset added, as a battle does, and returns to manual mode; an auto run turns the well-timed taps into
/// the new offset and asks whether to try it. Hiding the run's mode abandons it.
/// </summary>
public sealed class AdjustMarkerManager : Component
{
    public const int TapMax = 5;
    public const string EvaluationNameExcellent = "MarkerEvaluationExcellent";
    public const string EvaluationNameGreat = "MarkerEvaluationGreat";
    public const string EvaluationNameGood = "MarkerEvaluationGood";
    public const string EvaluationNameMiss = "MarkerEvaluationMiss";

    [FileField] private AdjustMarker markerPrefab = null!;
    [FileField] private Animator evaluationPrefab = null!;
    [FileField] private Transform markerParent = null!;
    [FileField] private ConfirmationViewer viewer = null!;
    [FileField] private Text markerCountText = null!;

    [Service] private TutorialManager tutorial = null!;

    private readonly List<AdjustMarker> tappedMarkers = [];
    private AdjustValueManager? manager;
    private BattleSettings? battleSettings;
    private bool isTry;
    private Coroutine? markerRoutine;
    private readonly EvaluationEffect evaluation = new();

    /// <summary>Markers closed so far in the run.</summary>
    public int TapCount { get; private set; }

    /// <summary>The grades of the run so far, in order.</summary>
    public IList<MarkerResult> Grades { get; } = [];

    /// <summary>The marker waiting for its tap, if any.</summary>
    public AdjustMarker? CurrentMarker { get; private set; }

    /// <summary>The latest grade effect, until it has played.</summary>
    public Animator? Evaluation => evaluation.Current;

    public bool IsRunning => markerRoutine is not null;

    public void Initialize(AdjustValueManager valueManager)
    {
        manager = valueManager;
        battleSettings = new BattleSettings();
    }

    /// <summary>Starts a run on this manager.</summary>
    public void Run(bool isTry)
    {
        this.isTry = isTry;
        markerRoutine = StartCoroutine(RunRoutine(isTry));
    }

    public IEnumerator RunRoutine(bool isTry)
    {
        this.isTry = isTry;
        TapCount = 0;
        tappedMarkers.Clear();
        Grades.Clear();
        while (TapCount < TapMax)
        {
            SetMarkerCountText();
            yield return new WaitForSeconds(1f);
            var template = markerPrefab;
            var marker = CurrentMarker = GameObject.Instantiate(template, markerParent);
            marker.Setup();
            marker.OnClose.AddListener(() => OnMarkerClose(marker));
            var closed = marker.OnClose.WaitOnInvoke();
            marker.GameObject.SetActive(true);
            yield return closed;
            CurrentMarker = null;
        }
        yield return new WaitForSeconds(1f);
        markerRoutine = null;
        if (isTry)
        {
            viewer.ResetScene();
            yield break;
        }
        Manager.SetAdjustValue(CalcAdjustValue());
        if (PlayerData.Manager.Get() is { } player && !player.IsCompleted(TutorialStatus.TapAdjust))
        {
            yield return tutorial.SetTutorialStatus(TutorialStatus.TapAdjust);
        }
        viewer.OpenViewer(ViewerType.Complete);
    }

    public void OnMarkerClose(AdjustMarker marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        TapCount++;
        var grade = CalcMarkerResult(marker);
        Grades.Add(grade);
        if (grade is MarkerResult.Great or MarkerResult.Excellent)
        {
            tappedMarkers.Add(marker);
        }
        SpawnEvaluationEffect(grade);
    }

    public MarkerResult CalcMarkerResult(AdjustMarker marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        return Grade(marker.IsTapped, marker.Time);
    }

    /// <summary>A tap <paramref name="time"/> seconds after the marker showed; a try run adds the offset first, as a battle does.</summary>
    public MarkerResult Grade(bool isTapped, float time)
    {
        var settings = battleSettings ??= new BattleSettings();
        return Judge(isTapped, time, isTry ? Manager.AdjustingValue : 0, settings.MarkerBorderTapExcellent, settings.MarkerBorderTapGreat);
    }

    /// <summary>
    /// The grade of a tap <paramref name="time"/> seconds after a marker showed, judged at that time plus
    /// <paramref name="offset"/> milliseconds, by the battle's tap borders in percent: a marker not tapped is a Miss.
    /// </summary>
    public static MarkerResult Judge(bool isTapped, float time, int offset, float excellentPercent, float greatPercent) =>
        !isTapped ? MarkerResult.Miss
        : MarkerWindow.Grade(AdjustMarkerData.BeforeTime, AdjustMarkerData.BeforeTime, AdjustMarkerData.AfterTime,
            excellentPercent, greatPercent, time + (offset / 1000f));

    /// <summary>The offset the well-timed taps of the run give.</summary>
    public int CalcAdjustValue() => CalcAdjustValue(tappedMarkers.Select(static marker => marker.Time));

    /// <summary>
    /// The mean lateness of the taps in milliseconds, truncated toward zero and clamped to −50 … 50; 0 without taps.
    /// The mean is rounded to a thousandth of a millisecond first, so a float time such as 0.72 counts as 20, not 19.
    /// </summary>
    public static int CalcAdjustValue(IEnumerable<float> times)
    {
        ArgumentNullException.ThrowIfNull(times);
        var lateness = times.Select(static time => (double)time - AdjustMarkerData.BeforeTime).ToList();
        if (lateness.Count == 0)
        {
            return 0;
        }
        var milliseconds = Math.Truncate(Math.Round(lateness.Average() * 1000.0, 3));
        return (int)Math.Clamp(milliseconds, AdjustValueManager.MinValue, AdjustValueManager.MaxValue);
    }

    public void SpawnEvaluationEffect(MarkerResult grade)
    {
        var state = grade switch
        {
            MarkerResult.Excellent => EvaluationNameExcellent,
            MarkerResult.Great => EvaluationNameGreat,
            MarkerResult.Good => EvaluationNameGood,
            _ => EvaluationNameMiss,
        };
        switch (grade)
        {
            case MarkerResult.Excellent:
                UISound.Play(SoundIDWork.SETapExellent);
                break;
            case MarkerResult.Great:
                UISound.Play(SoundIDWork.SETapGreat);
                break;
        }
        evaluation.Show(evaluationPrefab, markerParent, state);
    }

    /// <summary>The count text: the number of the marker about to show, of five.</summary>
    public void SetMarkerCountText() =>
        markerCountText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", TapCount + 1, TapMax);

    protected override void OnDisable()
    {
        StopCoroutine(markerRoutine);
        markerRoutine = null;
        CurrentMarker = null;
        evaluation.Clear();
    }

    private AdjustValueManager Manager => manager ?? throw new InvalidOperationException($"The marker run '{GameObject.Name}' is not initialised.");
}
