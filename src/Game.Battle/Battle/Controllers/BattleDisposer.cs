using Engine;
using R3;

namespace Battle.Controllers;

/// <summary>Put on the battle scene's object: disposes the battle's long-lived subscriptions when it is destroyed.</summary>
internal sealed class BattleDisposer : Component
{
    public CompositeDisposable Disposables { get; } = [];

    protected override void OnDestroy() => Disposables.Dispose();
}
