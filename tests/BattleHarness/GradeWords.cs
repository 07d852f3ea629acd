using Battle.Marker;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;

namespace BattleHarness;

/// <summary>The grade words standing over the markers: the words each grade effect of a marker manager lights.</summary>
public static class GradeWords
{
    /// <summary>The words each effect standing under one manager lights, oldest effect first.</summary>
    public static List<List<string>> Under(MarkerManager manager) =>
    [
        .. manager.GradeWordLayer.Children
            .Select(static child => child.GameObject)
            .Where(static effect => effect.ActiveSelf && !effect.IsDestroyed && effect.GetComponent<Animator>() is not null)
            .Select(static effect => effect.GetComponentsInChildren<Text>().Where(static text => text.GameObject.ActiveInHierarchy).Select(static text => text.Content).ToList()),
    ];

    /// <summary>The words lit under every marker manager of the scenes loaded.</summary>
    public static IEnumerable<string> Standing() =>
        Enumerable.Range(0, SceneManager.SceneCount)
            .SelectMany(static index => SceneManager.GetSceneAt(index).GetRootGameObjects())
            .SelectMany(static root => root.GetComponentsInChildren<MarkerManager>(includeInactive: false))
            .SelectMany(static manager => Under(manager).SelectMany(static words => words));
}
