using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace PVPBattle;

/// <summary>
/// The notice laid over a PVP battle whose rival has gone: it tells the player why the battle is settled at once,
/// and stays until the battle's result opens.
/// </summary>
public sealed class PeerLostNotice : Component
{
    public const string PrefabFile = "PVPBattle/PeerLostNotice.prefab.yaml";

    [FileField] private Text label = null!;

    /// <summary>What the notice says.</summary>
    public string Message => label.Content;

    /// <summary>A new notice over <paramref name="parent"/>, which should cover the battle's interface.</summary>
    public static PeerLostNotice Add(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        using var prefab = Prefab.Load(GameFiles.Path(PrefabFile));
        var root = prefab.Instantiate(parent, worldPositionStays: false);
        root.SetActive(true);
        return root.GetComponent<PeerLostNotice>() ?? throw new InvalidOperationException($"{PrefabFile} has no notice.");
    }
}
