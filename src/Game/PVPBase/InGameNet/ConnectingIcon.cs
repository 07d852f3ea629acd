using Engine;
using Engine.Content;

namespace PVPBase.InGameNet;

/// <summary>The PVP battle's connecting icon: its object shows while the game server's answer to a heartbeat is late.</summary>
public sealed class ConnectingIcon : Component
{
    public const string PrefabFile = "PVPBase/InGameNet/ConnectingIcon.prefab.yaml";

    [FileField] private GameObject icon = null!;

    public GameObject? Icon => icon;
}
