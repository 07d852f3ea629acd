namespace StandIn.Battles;

/// <summary>The stage tables a battle start names by <c>stage_mst_type</c>; a start that sends 0 means the story's.</summary>
public static class BattleStageTables
{
    public const int Story = 1;
    public const int Event = 2;
}
