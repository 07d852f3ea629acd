using System.Collections;
using System.Numerics;
using Battle.Controllers;
using Battle.Interface;
using Battle.Phases;
using Battle.Stage;
using Engine;
using Engine.Animation;
using Engine.UI;
using R3;

namespace Battle.Marker;

/// <summary>
/// Shows the markers of every marker phase: lays out the tap and flick spots, makes a marker of the step's kind at
/// its spot, grades it when it closes (or is released), counts the grade in the battle record, shows the grade
/// effect (its word plays out under the markers, so that none covers a marker still to press) and removes every marker
/// still shown when its phase ends. A kind without a template gets a bare marker.
/// A manager of markers for other phases derives from it and changes which phases it serves, how a marker is graded
/// and what follows its showing and its grade.
/// </summary>
public class MarkerManager : BattleComponent
{
    public const int SpotColumns = 3;
    public const int SpotRows = 3;
    public const int FlickSpotColumns = 1;
    public const int FlickSpotRows = 3;

    /// <summary>The rightmost world x of the tap-spot area.</summary>
    public const float AxisMax = 6.527778f;

    public const int MarkerOrder = 5;

    public const string EvaluationNameExcellent = "MarkerEvaluationExcellent";
    public const string EvaluationNameGreat = "MarkerEvaluationGreat";
    public const string EvaluationNameGood = "MarkerEvaluationGood";
    public const string EvaluationNameMiss = "MarkerEvaluationMiss";

    /// <summary>Inactive templates of the three kinds, set in the scene; a kind left empty gets a bare marker.</summary>
    public GameObject? markerPrefab;
    public GameObject? longTapMarkerPrefab;
    public GameObject? flickMarkerPrefab;

    /// <summary>The animated flick-end and grade effects; none shows nothing.</summary>
    public GameObject? flickEndPrefab;
    public GameObject? evaluationPrefab;

    /// <summary>The rectangles of the tap and flick spots.</summary>
    public RectTransform? spotArea;
    public RectTransform? flickSpotArea;

    private readonly List<MarkerView> markers = [];
    private readonly List<GameObject> gradeWords = [];
    private List<Vector3> spots = [];
    private List<Vector3> flickSpots = [];
    private BattleManager? manager;
    private object? phase;
    private IDisposable? follow;
    private Transform? gradeWordLayer;

    /// <summary>The markers shown now.</summary>
    public IReadOnlyList<MarkerView> Markers => markers;

    /// <summary>Where the grade words stand: the manager's first child, drawn under every marker.</summary>
    public Transform GradeWordLayer => gradeWordLayer ?? throw new InvalidOperationException("The marker manager is not initialised.");

    protected BattleManager Manager => manager ?? throw new InvalidOperationException("The marker manager is not initialised.");

    public override void Initialize(BattleManager manager)
    {
        this.manager = manager;
        gradeWordLayer = GameObject.CreateUI("GradeWords", Transform).Transform;
        gradeWordLayer.SetSiblingIndex(0);
        spots = GenerateSpots(spotArea, SpotColumns, SpotRows);
        flickSpots = GenerateSpots(flickSpotArea, FlickSpotColumns, FlickSpotRows);
        ObservePhases(manager.Phase);
        manager.Phase.OnEndPhase.AddListener(OnEndPhase);
        manager.Round.OnStartRound.AddListener(FollowEnemy);
    }

    /// <summary>
    /// The spots of one area: its children's places when it has children, else the centres of a grid over its
    /// rectangle; x relative to the area, y in the manager's space. No area, no spots.
    /// </summary>
    public static List<Vector3> GenerateSpots(RectTransform? area, int columns, int rows)
    {
        if (area is null)
        {
            return [];
        }
        var y = area.LocalPosition.Y;
        if (area.ChildCount > 0)
        {
            return [.. area.Children.Select(child => new Vector3(child.LocalPosition.X, y + child.LocalPosition.Y, 0f))];
        }
        var rect = area.Rect;
        var width = rect.Width / columns;
        var height = rect.Height / rows;
        return [.. Enumerable.Range(0, rows * columns).Select(i =>
            new Vector3(rect.X + (i % columns + 0.5f) * width, y + rect.Y + (i / columns + 0.5f) * height, 0f))];
    }

    /// <summary>
    /// The local place of a marker: its spot, counted from 1 and wrapping round its list (spot 10 of nine is the
    /// first), moved with its area; a spot that falls outside the list (0 or below) is the manager's origin. The whole
    /// layout moves as one, so that a marker of the kind on any of its spots lies wholly inside the play area; of a
    /// layout too large for it, each marker is brought inside on its own.
    /// </summary>
    public Vector3 GetPosition(MarkerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var isFlick = data.Area == MarkerAreaType.Flick;
        var list = isFlick ? flickSpots : spots;
        if (list.Count == 0)
        {
            return Vector3.Zero;
        }
        var index = (data.Spot - 1) % list.Count;
        if (index < 0)
        {
            return Vector3.Zero;
        }
        var area = isFlick ? flickSpotArea : spotArea;
        var (playArea, half) = (PlayArea.Of(Transform), HalfSize(data.Type));
        var shift = new Vector2(area?.LocalPosition.X ?? 0f, 0f);
        shift += PlayArea.Fit(playArea, list, shift, half);
        var spot = list[index];
        return new Vector3(PlayArea.Clamp(playArea, new Vector2(spot.X, spot.Y) + shift, half), spot.Z);
    }

    /// <summary>Makes, places and starts the marker of one step; the token is released when the marker has finished.</summary>
    public void MarkerAction(IDisposable token, MarkerData data)
    {
        MarkerView? marker = null;
        var watch = StartCoroutine(WatchOnBreak(data, () =>
        {
            if (marker is { IsDestroyed: false })
            {
                markers.Remove(marker);
                GameObject.Destroy(marker.GameObject);
                token.Dispose();
            }
        }));
        marker = Create(data.Type);
        markers.Add(marker);
        marker.Transform.SetParent(Transform, worldPositionStays: false);
        marker.Transform.SetSiblingIndex(MarkerOrder);
        var place = GetPosition(data);
        marker.Transform.LocalPosition = place;
        marker.RingRoom = PlayArea.Room(PlayArea.Of(Transform), new Vector2(place.X, place.Y), HalfSize(data.Type));
        marker.Setup(this, data);
        switch (marker)
        {
            case LongTapMarker longTap:
                longTap.OnRelease.AddListener(() =>
                {
                    OnLongTapMarkerRelease(longTap);
                    longTap.GameObject.SetActive(false);
                });
                break;
            case FlickMarker flick:
                flick.OnFlick.AddListener(() => OnMarkerClose(flick));
                break;
        }
        var closing = marker;
        data.OnClose.AddListener(() =>
        {
            if (closing is TapMarker tap)
            {
                OnMarkerClose(tap);
            }
            markers.Remove(closing);
            token.Dispose();
            StopCoroutine(watch);
        });
        marker.GameObject.SetActive(true);
        OnShown(marker);
    }

    /// <summary>Waits until the step has seen its marker close, then runs <paramref name="onBreak"/>.</summary>
    public IEnumerator WatchOnBreak(MarkerData data, Action onBreak)
    {
        while (!data.IsBroken)
        {
            yield return null;
        }
        onBreak();
    }

    public void OnMarkerClose(TapMarker marker) => Report(marker, Grade(marker));

    public void OnLongTapMarkerRelease(LongTapMarker marker) => Report(marker, Grade(marker));

    public void OnMarkerClose(FlickMarker marker)
    {
        var result = Report(marker, Grade(marker));
        if (result >= MarkerResult.Good && flickEndPrefab is not null)
        {
            var effect = GameObject.Instantiate(flickEndPrefab, Transform);
            effect.Transform.Position = marker.Transform.Position;
            effect.Transform.Rotation = marker.Transform.Rotation;
            effect.SetActive(true);
            DestroyWhenPlayed(effect);
        }
    }

    /// <summary>Counts the grade: one more marker, one more of its grade.</summary>
    public void CountMarkerRecord(MarkerResult result)
    {
        var record = Manager.Env.Record;
        record.MarkerCount++;
        switch (result)
        {
            case MarkerResult.Excellent:
                record.ExcellentCount++;
                break;
            case MarkerResult.Great:
                record.GreatCount++;
                break;
            case MarkerResult.Good:
                record.GoodCount++;
                break;
            default:
                record.MissCount++;
                break;
        }
    }

    /// <summary>The grade's sound, and its effect at the marker when there is an effect template.</summary>
    public void SpawnEvaluationEffect(Transform at, MarkerResult result)
    {
        switch (result)
        {
            case MarkerResult.Great:
                Manager.Sound.PlaySE("se_3063_good");
                break;
            case MarkerResult.Excellent:
                Manager.Sound.PlaySE("se_3062_great");
                break;
        }
        if (evaluationPrefab is null)
        {
            return;
        }
        var effect = GameObject.Instantiate(evaluationPrefab, GradeWordLayer);
        effect.Transform.Position = at.Position;
        effect.SetActive(true);
        var state = result switch
        {
            MarkerResult.Excellent => EvaluationNameExcellent,
            MarkerResult.Great => EvaluationNameGreat,
            MarkerResult.Good => EvaluationNameGood,
            _ => EvaluationNameMiss,
        };
        effect.GetComponent<Animator>()?.Play(state);
        gradeWords.RemoveAll(static word => word.IsDestroyed);
        gradeWords.Add(effect);
        DestroyWhenPlayed(effect);
    }

    /// <summary>Ends the grade words still standing.</summary>
    protected void EndGradeWords()
    {
        foreach (var word in gradeWords.Where(static word => !word.IsDestroyed))
        {
            GameObject.Destroy(word);
        }
        gradeWords.Clear();
    }

    /// <summary>When the marker phase ends, every marker still shown goes without a report.</summary>
    public void OnEndPhase(Phase ended)
    {
        if (ended != phase)
        {
            return;
        }
        foreach (var marker in markers.Where(static marker => !marker.IsDestroyed))
        {
            GameObject.Destroy(marker.GameObject);
        }
        markers.Clear();
        phase = null;
    }

    protected override void OnDestroy() => follow?.Dispose();

    /// <summary>Registers the phases whose markers this manager shows: every marker phase's marker task.</summary>
    protected virtual void ObservePhases(IPhaseController phases)
    {
        ArgumentNullException.ThrowIfNull(phases);
        phases.AddObserver<IMarkerPhase>(started => Serve(started, started.MarkerTask));
    }

    /// <summary>Shows every marker the started phase hands over on that task; the phase's end removes those left.</summary>
    protected void Serve<TData>(object started, MutableTask<TData> task)
        where TData : MarkerData
    {
        ArgumentNullException.ThrowIfNull(task);
        phase = started;
        task.AddAction((token, data) => MarkerAction(token, data));
    }

    /// <summary>The grade of a closed or released marker, by the battle's calculator.</summary>
    protected virtual MarkerResult Grade(MarkerView marker) => marker switch
    {
        TapMarker tap => Manager.Calc.CalcMarkerRank(tap),
        LongTapMarker longTap => Manager.Calc.CalcMarkerRank(longTap),
        FlickMarker flick => Manager.Calc.CalcMarkerRank(flick),
        _ => MarkerResult.Miss,
    };

    /// <summary>A marker has just been shown.</summary>
    protected virtual void OnShown(MarkerView marker)
    {
    }

    /// <summary>A marker's grade is set and shown: the battle record counts it.</summary>
    protected virtual void OnGraded(MarkerView marker, MarkerResult result) => CountMarkerRecord(result);

    private static void DestroyWhenPlayed(GameObject effect)
    {
        if (effect.GetComponent<Animator>() is { } animator)
        {
            animator.OnComplete(() => GameObject.Destroy(effect));
        }
        else
        {
            GameObject.Destroy(effect);
        }
    }

    private MarkerResult Report(MarkerView marker, MarkerResult result)
    {
        marker.Data.Result = result;
        SpawnEvaluationEffect(marker is FlickMarker flick ? flick.ArrowTransform : marker.Transform, result);
        OnGraded(marker, result);
        return result;
    }

    /// <summary>Half the width and height a marker of the kind takes: its template's, or a bare marker's.</summary>
    private Vector2 HalfSize(MarkerType type)
    {
        var template = Template(type);
        return template?.RectTransform is { } rect ? rect.Size * new Vector2(rect.LocalScale.X, rect.LocalScale.Y) / 2f : Vector2.Zero;
    }

    private GameObject? Template(MarkerType type) => type switch
    {
        MarkerType.LongTap => longTapMarkerPrefab,
        MarkerType.Tap => markerPrefab,
        _ => flickMarkerPrefab,
    };

    private MarkerView Create(MarkerType type)
    {
        if (Template(type) is { } template)
        {
            var copy = GameObject.Instantiate(template, Transform);
            copy.SetActive(false);
            return copy.GetComponent<MarkerView>() ?? throw new InvalidOperationException($"The marker template {template.Name} has no marker.");
        }
        var bare = GameObject.CreateUI($"{type}Marker", Transform);
        bare.SetActive(false);
        return type switch
        {
            MarkerType.LongTap => bare.AddComponent<LongTapMarker>(),
            MarkerType.Tap => bare.AddComponent<TapMarker>(),
            _ => bare.AddComponent<FlickMarker>(),
        };
    }

    /// <summary>Each round, the tap-spot area follows the enemy's x on the stage, never past <see cref="AxisMax"/>.</summary>
    private void FollowEnemy()
    {
        follow?.Dispose();
        if (spotArea is not { } area)
        {
            return;
        }
        var env = Manager.Env;
        follow = Observable.EveryUpdate()
            .Subscribe(_ =>
            {
                if (env.Enemy?.Spine is { IsDestroyed: false } enemy)
                {
                    var position = area.Position;
                    area.Position = new Vector3(StagePlace.InterfaceX(Manager, enemy.Transform.Position, AxisMax), position.Y, position.Z);
                }
            });
    }
}
