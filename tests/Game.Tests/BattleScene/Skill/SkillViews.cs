using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Game.Tests.BattleScene.Skill;

/// <summary>Copies of the battle interface's skill prefabs on a 1280 × 720 canvas; the templates go with it.</summary>
internal sealed class SkillViews : IDisposable
{
    private readonly List<Prefab> prefabs = [];
    private readonly GameObject canvas;

    public SkillViews()
    {
        canvas = GameObject.CreateUI("SkillCanvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.SizeDelta = new System.Numerics.Vector2(1280, 720);
    }

    /// <summary>A copy of battle_scene/ui/skill/<paramref name="file"/>, active, under the canvas or under <paramref name="parent"/>.</summary>
    public T Place<T>(string file, Transform? parent = null)
        where T : Component
    {
        var prefab = Prefab.Load(GameFiles.Path($"Battle/UI/{file}"));
        prefabs.Add(prefab);
        var placed = prefab.Instantiate(parent ?? canvas.Transform);
        placed.SetActive(true);
        return placed.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"{file} has no {typeof(T).Name}.");
    }

    public void Dispose()
    {
        GameObject.Destroy(canvas);
        prefabs.ForEach(static prefab => prefab.Dispose());
    }
}
