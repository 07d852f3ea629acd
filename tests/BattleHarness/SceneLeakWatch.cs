using Engine;
using Engine.Scenes;

namespace BattleHarness;

/// <summary>
/// Kept across scene changes, it looks the world over (<see cref="SceneLeaks"/>) in the first frame after every change
/// of the scenes loaded, before anything of that frame ran, and keeps each fault found once, with the scenes then loaded.
/// </summary>
public sealed class SceneLeakWatch : Component
{
    private readonly List<string> faults = [];
    private string loaded = "";

    public IReadOnlyList<string> Faults => faults;

    /// <summary>The scene changes looked after.</summary>
    public int Changes { get; private set; }

    public static SceneLeakWatch Begin()
    {
        var holder = new GameObject(nameof(SceneLeakWatch));
        GameObject.DontDestroyOnLoad(holder);
        return holder.AddComponent<SceneLeakWatch>();
    }

    protected override void Update()
    {
        var now = string.Join(",", Enumerable.Range(0, SceneManager.SceneCount).Select(static index => SceneManager.GetSceneAt(index).Name));
        if (now == loaded)
        {
            return;
        }
        loaded = now;
        Changes++;
        foreach (var fault in SceneLeaks.Find())
        {
            if (!faults.Any(known => known.EndsWith(fault, StringComparison.Ordinal)))
            {
                faults.Add($"with {now} loaded: {fault}");
            }
        }
    }
}
