using Common.BattleResult;
using Engine;
using Engine.Content;

namespace Result.Common;

/// <summary>
/// Moves the stage line, marker shares and finishing move into the single-player layout; PVP results keep the
/// layout's place between the fighters, and the single-player frame stays empty there, so it is hidden.
/// </summary>
public sealed class CommonInfoController : Component
{
    [FileField] private Transform normalLayout = null!;
    [FileField] private Transform commonGroup = null!;

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Type is ResultType.PVPBattle or ResultType.PVPForceQuit)
        {
            normalLayout.GameObject.SetActive(false);
            return;
        }
        commonGroup.SetParent(normalLayout, worldPositionStays: false);
    }
}
