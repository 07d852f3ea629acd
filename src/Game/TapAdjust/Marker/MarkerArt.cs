using Engine;
using Engine.Animation;

namespace TapAdjust.Marker;

/// <summary>What both marker kinds show: the pre-effect, whose impact falls on the ideal moment, over the icon, which stands still.</summary>
internal static class MarkerArt
{
    /// <summary>Copies both templates under <paramref name="marker"/> and returns the pre-effect's copy (none without a template).</summary>
    public static Animator? Show(Animator? preEffectPrefab, Animator? tapMarkerPrefab, Transform marker)
    {
        Animator? preEffect = null;
        if (preEffectPrefab is not null)
        {
            preEffect = GameObject.Instantiate(preEffectPrefab, marker);
            preEffect.Speed = AdjustMarkerData.PreEffectSpeed;
            preEffect.GameObject.SetActive(true);
        }
        if (tapMarkerPrefab is not null)
        {
            var icon = GameObject.Instantiate(tapMarkerPrefab, marker);
            icon.Speed = 0f;
            icon.GameObject.SetActive(true);
        }
        return preEffect;
    }
}
