using Engine;
using Engine.Content;

namespace PVPBattle.Controller;

/// <summary>The PVP battle's connecting icon: its object shows while the game server's answer to a heartbeat is late.</summary>
public sealed class ConnectingIcon : Component
{
    public const string PrefabFile = "PVPBattle/Controller/ConnectingIcon.prefab.yaml";

    [FileField] private GameObject? icon = null;

    public GameObject? Icon => icon;
}
