using Common;
using Engine.Content;
using Engine.Scenes;

namespace App;

/// <summary>Builds a showcase scene of the App: the common module's scene added, then the showcase's prefab file from the app's folder.</summary>
internal static class ShowcaseScene
{
    public static void LoadOverCommonModule(string prefabFile)
    {
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        using var prefab = Prefab.Load(Path.Combine(AppContext.BaseDirectory, prefabFile));
        prefab.Instantiate();
    }
}
