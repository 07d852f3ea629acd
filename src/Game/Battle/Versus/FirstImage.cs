/*
 * Puts the first-move marker at one of two mirrored places relative to its parent: x -520 when the
 * player starts, x 520 otherwise.
 */
using System.Numerics;
using Engine;
using Engine.Content;

namespace Battle.Versus;

/// <summary>The marker on the side that moves first.</summary>
public sealed class FirstImage : Component
{
    public static readonly Vector3 PlayerSide = new(-520f, 256f, 0f);
    public static readonly Vector3 EnemySide = new(520f, 256f, 0f);

    [FileField] private Transform imageTrans = null!;

    public void Initialize(bool isPlayerFirst) => imageTrans.LocalPosition = isPlayerFirst ? PlayerSide : EnemySide;
}
