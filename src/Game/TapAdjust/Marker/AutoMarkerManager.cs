using System.Collections;
using Common;
using Engine;
using Engine.Animation;
using Engine.Content;
using Sound.Data;
using TapAdjust.Controller;

namespace TapAdjust.Marker;

/// <summary>
/// The demonstration of manual mode: while its object is shown, a marker that closes by itself at the offset being
/// edited, 2 s after the mode opens and then 1 s after each close, each with an Excellent grade effect.
/// </summary>
public sealed class AutoMarkerManager : Component
{
    public const string EvaluationNameExcellent = AdjustMarkerManager.EvaluationNameExcellent;

    [FileField] private AutoMarker markerPrefab = null!;
    [FileField] private Animator evaluationPrefab = null!;
    [FileField] private Transform markerParent = null!;

    private AdjustValueManager? manager;
    private Coroutine? markerRoutine;
    private readonly EvaluationEffect evaluation = new();

    /// <summary>The demonstration marker on show, if any.</summary>
    public AutoMarker? CurrentMarker { get; private set; }

    public Animator? Evaluation => evaluation.Current;

    public void Initialize(AdjustValueManager valueManager) => manager = valueManager;

    public IEnumerator Run()
    {
        yield return new WaitForSeconds(1f);
        if (IsDestroyed)
        {
            yield break;
        }
        yield return new WaitForSeconds(1f);
        var template = markerPrefab;
        while (true)
        {
            var marker = CurrentMarker = GameObject.Instantiate(template, markerParent);
            marker.Setup(manager?.AdjustingValue ?? 0);
            marker.OnClose.AddListener(SpawnEvaluationEffect);
            var closed = marker.OnClose.WaitOnInvoke();
            marker.GameObject.SetActive(true);
            yield return closed;
            if (IsDestroyed)
            {
                yield break;
            }
            yield return new WaitForSeconds(1f);
        }
    }

    protected override void OnEnable() => markerRoutine = StartCoroutine(Run());

    protected override void OnDisable()
    {
        StopCoroutine(markerRoutine);
        markerRoutine = null;
        CurrentMarker = null;
        evaluation.Clear();
    }

    private void SpawnEvaluationEffect()
    {
        UISound.Play(SoundIDWork.SETapExellent);
        evaluation.Show(evaluationPrefab, markerParent, EvaluationNameExcellent);
    }
}
