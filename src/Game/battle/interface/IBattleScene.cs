using System.Collections;
using Battle.Layers;
using Engine;

namespace Battle.Interface;

/// <summary>
/// The scene component that hosts a battle: phase routines run on it, the battle components are beneath its object,
/// and the battle's long-lived subscriptions end when it is destroyed. Its layers are
/// found beneath it by the battle scene; a bare host has none.
/// </summary>
public interface IBattleScene
{
    GameObject GameObject { get; }

    bool IsDestroyed { get; }

    Coroutine StartCoroutine(IEnumerator routine);

    void StopCoroutine(Coroutine? coroutine);

    /// <summary>The stage layer with the battle camera; none on a bare host.</summary>
    StageLayer? Stage { get; }

    /// <summary>The layer behind the interface; none on a bare host.</summary>
    BehindUILayer? BehindUI { get; }

    /// <summary>The layer the fighters' skeletons are drawn on; none on a bare host.</summary>
    SpineStageLayer? SpineStage { get; }

    /// <summary>The interface layer; none on a bare host.</summary>
    UILayer? UI { get; }
}
