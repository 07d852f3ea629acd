using System.Collections;
using Engine;

namespace Battle.Interface;

/// <summary>
/// The scene component that hosts a battle: phase routines run on it, the battle components are beneath its object,
/// and the battle's long-lived subscriptions end when it is destroyed. A scene component satisfies it as it stands;
/// its stage and UI layers come with the battle scene.
/// </summary>
public interface IBattleScene
{
    GameObject GameObject { get; }

    bool IsDestroyed { get; }

    Coroutine StartCoroutine(IEnumerator routine);

    void StopCoroutine(Coroutine? coroutine);
}
