using Battle.Controllers;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Header;

/// <summary>
/// Copies of the battle interface's prefab files on a 1280 × 720 canvas under a headless battle's scene, each
/// initialised as the battle hub initialises its components (every battle component beneath it, in order).
/// </summary>
internal sealed class HudPieces : IDisposable
{
    private readonly List<Prefab> prefabs = [];
    private readonly GameObject canvas;

    public HudPieces(BattleRig battle)
    {
        Battle = battle;
        canvas = GameObject.CreateUI("HudCanvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.SizeDelta = new System.Numerics.Vector2(1280, 720);
        canvas.Transform.SetParent(battle.Scene.Transform);
    }

    public BattleRig Battle { get; }

    /// <summary>A copy of battle_scene/<paramref name="file"/>, active and initialised; its first <typeparamref name="T"/>.</summary>
    public T Place<T>(string file, Action<BattleComponent>? initialize = null)
        where T : Component
    {
        var prefab = Prefab.Load(GameFiles.Path($"Battle/{file}"));
        prefabs.Add(prefab);
        var placed = prefab.Instantiate(canvas.Transform);
        placed.SetActive(true);
        foreach (var component in placed.GetComponentsInChildren<BattleComponent>(includeInactive: true))
        {
            if (initialize is null)
            {
                component.Initialize(Battle.Hub);
            }
            else
            {
                initialize(component);
            }
        }
        return placed.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"{file} has no {typeof(T).Name}.");
    }

    public void Dispose()
    {
        GameObject.Destroy(canvas);
        prefabs.ForEach(static prefab => prefab.Dispose());
    }
}
