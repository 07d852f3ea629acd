using Engine;
using Orvik.SceneManagement;

namespace Orvik.Tests.Scene;

/// <summary>A scene component, or a view under one, that uses the world's <see cref="Tests.Scene.Ledger"/>.</summary>
public sealed class ServedScene : Component, IScene<ProbeContext>
{
    [Service] private Ledger ledger = null!;

    public Ledger? Ledger => ledger;

    /// <summary>The service the component held when its scene initialised it; null until then.</summary>
    public Ledger? LedgerAtInitialize { get; private set; }

    public void Initialize(ProbeContext context) => LedgerAtInitialize = ledger;
}
