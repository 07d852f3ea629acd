using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Orvik.SceneManagement;

namespace BattleHarness;

/// <summary>
/// What the world holds that the scenes loaded do not account for: a root object in the switcher's base scene (which
/// no screen owns, so nothing there ever goes), a camera on no loaded scene's object, a routine whose owner has gone or
/// belongs to no loaded scene, and a kept object made a second time.
/// </summary>
public static class SceneLeaks
{
    public static IEnumerable<string> Find()
    {
        foreach (var root in SceneManager.GetSceneByName(SceneController.BaseSceneName)?.GetRootGameObjects() ?? [])
        {
            if (!root.IsDestroyed)
            {
                yield return $"'{root.Name}' stays in the base scene";
            }
        }
        foreach (var camera in Camera.AllCameras)
        {
            if (camera.GameObject.Scene is not { IsLoaded: true })
            {
                yield return $"the camera '{camera.Transform.Path}' belongs to no loaded scene";
            }
        }
        foreach (var routine in World.Current.RunningRoutines)
        {
            if (routine.Owner.IsDestroyed || routine.Owner.GameObject.Scene is not { IsLoaded: true })
            {
                yield return $"a routine of '{routine.Owner.Transform.Path}' runs on after its scene went";
            }
        }
        var kept = World.Current.RootObjects().Where(static root => root.Scene is { IsPersistent: true } && !root.IsDestroyed);
        foreach (var twice in kept.GroupBy(static root => root.Name).Where(static group => group.Count() > 1))
        {
            yield return $"{twice.Count()} kept objects are named '{twice.Key}'";
        }
    }
}
