namespace PVPBase.Packets;

/// <summary>The game server's answer to the battle's end; only its arrival counts.</summary>
public sealed class GameFinishResponse : GameFinishBody;
