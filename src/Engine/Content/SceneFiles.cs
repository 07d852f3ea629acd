using Engine.Scenes;

namespace Engine.Content;

/// <summary>Scene definitions read from scene files.</summary>
public static class SceneFiles
{
    /// <summary>
    /// Registers <paramref name="sceneName"/> as the scene file at <paramref name="path"/>. The file is read and parsed
    /// now; each load builds its objects, fills their fields, then activates its roots in order.
    /// </summary>
    public static void Register(string sceneName, string path)
    {
        var document = TemplateDocument.Parse(path, File.ReadAllText(path));
        SceneManager.Register(sceneName, _ => TemplateBuild.Scene(document, holder: null));
    }
}
