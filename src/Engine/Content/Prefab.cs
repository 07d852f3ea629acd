namespace Engine.Content;

/// <summary>
/// A template loaded from a prefab file. Its object tree is held inactive in no scene, so its components never run and
/// no scene lists it; <see cref="Instantiate"/> copies it, and the copies run as the file's active flags say.
/// </summary>
public sealed class Prefab : IDisposable
{
    private readonly GameObject holder;

    private Prefab(string source, GameObject holder, GameObject root)
    {
        Source = source;
        this.holder = holder;
        Root = root;
    }

    /// <summary>The file (or bundle path) the template came from.</summary>
    public string Source { get; }

    /// <summary>The template's root object; never active.</summary>
    public GameObject Root { get; }

    public bool IsDisposed => holder.IsDestroyed;

    /// <summary>Loads a prefab file; a broken file throws a <see cref="TemplateException"/> and leaves nothing behind.</summary>
    public static Prefab Load(string path) => FromText(path, File.ReadAllText(path));

    /// <summary>Loads a prefab from its text; <paramref name="source"/> names it in errors and gives the root's default name.</summary>
    public static Prefab FromText(string source, string yaml)
    {
        World.Current.AssertMainThread();
        var document = TemplateDocument.Parse(source, yaml);
        var holder = TemplateBuild.CreateHolder(source);
        try
        {
            return new Prefab(source, holder, TemplateBuild.Prefab(document, holder.Transform));
        }
        catch
        {
            holder.DestroyImmediate();
            throw;
        }
    }

    /// <summary>
    /// Copies the template under <paramref name="parent"/> (or as a root of the active scene). With
    /// <paramref name="worldPositionStays"/> the copy keeps the template's world placement, else its local placement.
    /// </summary>
    public GameObject Instantiate(Transform? parent = null, bool worldPositionStays = false)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        return GameObject.Instantiate(Root, parent, worldPositionStays);
    }

    /// <summary>Destroys the template; copies made from it stay.</summary>
    public void Dispose()
    {
        if (!holder.IsDestroyed)
        {
            holder.DestroyImmediate();
        }
    }
}
