using System.Collections.Concurrent;
using Engine.Scenes;

namespace Engine.Content;

/// <summary>Scene definitions read from scene files.</summary>
public static class SceneFiles
{
    /// <summary>The workers that parse the registered files: half the processors, so the main thread keeps its own.</summary>
    private static readonly TaskScheduler parsers = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount / 2)).ConcurrentScheduler;

    /// <summary>
    /// Each file text's parse, once a process: a building only reads the tree, so the worlds of one process (a test
    /// run's, a PVP rival's beside the window) share it instead of each queueing every file's parse again behind the
    /// others' on the workers.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Source, string Text), Task<TemplateDocument>> parses = new();

    /// <summary>
    /// Registers <paramref name="sceneName"/> as the scene file at <paramref name="path"/>. The file is read now and
    /// parsed on a worker (<see cref="Register(string, string, string, Action{Action})"/>); each load builds its
    /// objects, fills their fields, then activates its roots in order.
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
    /// the asset lookup the file's sprites are found through for the time of the build. The text is parsed on a
    /// worker, in the order of registration, so a game registering all its scenes at start does not wait for them;
    /// the first load waits for its own parse, and a file that does not parse fails that load.
    /// </summary>
    public static void Register(string sceneName, string source, string text, Action<Action> around)
    {
        ArgumentNullException.ThrowIfNull(around);
        var parsing = parses.GetOrAdd((source, text), static file =>
            Task.Factory.StartNew(() => TemplateDocument.Parse(file.Source, file.Text), CancellationToken.None, TaskCreationOptions.DenyChildAttach, parsers));
        SceneManager.Register(sceneName, _ => around(() => TemplateBuild.Scene(parsing.GetAwaiter().GetResult(), holder: null)));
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
