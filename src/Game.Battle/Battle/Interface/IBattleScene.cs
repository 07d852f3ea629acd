using System.Collections;
using Engine;
using Engine.Rendering;

namespace Battle.Interface;

/// <summary>
/// The scene component that hosts a battle: phase routines run on it, the battle components are beneath its object,
/// and the battle's long-lived subscriptions end when it is destroyed.
/// </summary>
public interface IBattleScene
{
    GameObject GameObject { get; }

    bool IsDestroyed { get; }

    Coroutine StartCoroutine(IEnumerator routine);

    void StopCoroutine(Coroutine? coroutine);

    /// <summary>The camera the stage is seen through, which places the interface over it; none on a bare host.</summary>
    Camera? StageCamera { get; }
}
