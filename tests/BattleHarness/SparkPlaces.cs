using System.Globalization;
using Battle.Controllers;
using Engine.Scenes;

namespace BattleHarness;

/// <summary>Where the newest spark of a blow (the knock that started last) stands against the box of the one it struck.</summary>
public static class SparkPlaces
{
    /// <summary>Screen points a blow's spark may stand off the box of the one struck (the reach of a fist past its outline).</summary>
    public const float Slack = 24f;

    /// <summary>The spark standing off the struck fighter's box, seen through the camera that shows it; nothing while no spark plays.</summary>
    public static IEnumerable<string> Faults(Fighter struck)
    {
        ArgumentNullException.ThrowIfNull(struck);
        if (RunningBattle.Find() is not ({ } manager, { } rig))
        {
            yield break;
        }
        var newest = Enumerable.Range(0, SceneManager.SceneCount).SelectMany(static index => SceneManager.GetSceneAt(index).GetRootGameObjects())
            .SelectMany(static root => root.GetComponentsInChildren<KnockEffect>(includeInactive: false))
            .Where(static knock => knock.Knock is not null)
            .MinBy(static knock => knock.Knock!.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        if (newest is null || FighterFrames.ScreenBox(manager, rig, struck) is not { } box)
        {
            yield break;
        }
        var at = newest.Transform.Position;
        if (at.X < box.X - Slack || at.X > box.Max.X + Slack || at.Y < box.Y - Slack || at.Y > box.Max.Y + Slack)
        {
            yield return string.Create(CultureInfo.InvariantCulture,
                $"the blow's spark at ({at.X:F0}, {at.Y:F0}) stands off {struck.Spine?.GameObject.Name}, struck, whose box is {box.X:F0}..{box.Max.X:F0} × {box.Y:F0}..{box.Max.Y:F0} ({rig.CurrentMode})");
        }
    }
}
