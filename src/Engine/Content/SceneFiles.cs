using Engine.Scenes;

namespace Engine.Content;

/// <summary>Scene definitions read from scene files.</summary>
public static class SceneFiles
{
    /// <summary>
    /// Registers <paramref name="sceneName"/> as the scene file at <paramref name="path"/>. The file is read and parsed
    /// now; each load builds its objects, fills their fields, then activates its roots in order.
    /// </summary>
    public static void Register(string sceneName, string path) => Register(sceneName, path, File.ReadAllText(path), build => build());

    /// <summary>
    /// Registers <paramref name="sceneName"/> as the scene file at <paramref name="path"/> unless a scene of that name
    /// is registered already (an earlier registration, or a test's own scene in its place).
    /// </summary>
    public static void RegisterOnce(string sceneName, string path)
    {
        if (!SceneManager.IsRegistered(sceneName))
        {
            Register(sceneName, path);
        }
    }

    /// <summary>
    /// Registers <paramref name="sceneName"/> as the scene file text <paramref name="text"/> (a downloaded one), named
    /// <paramref name="source"/> in errors; each load runs its build through <paramref name="around"/>, which may set
    /// the asset lookup the file's sprites are found through for the time of the build.
    /// </summary>
    public static void Register(string sceneName, string source, string text, Action<Action> around)
    {
        ArgumentNullException.ThrowIfNull(around);
        var document = TemplateDocument.Parse(source, text);
        SceneManager.Register(sceneName, _ => around(() => TemplateBuild.Scene(document, holder: null)));
    }

    /// <summary>
    /// Registers <paramref name="sceneName"/>, unless a scene of that name is registered already, as one copy of the
    /// prefab file at <paramref name="path"/> named after the scene; the file is read at each load.
    /// </summary>
    public static void RegisterPrefab(string sceneName, string path)
    {
        if (SceneManager.IsRegistered(sceneName))
        {
            return;
        }
        SceneManager.Register(sceneName, _ =>
        {
            using var prefab = Prefab.Load(path);
            prefab.Instantiate().Name = sceneName;
        });
    }
}
