namespace PVPBase.Packets;

/// <summary>Tells the game server who won the room's battle.</summary>
public sealed class GameFinish : GameFinishBody;
