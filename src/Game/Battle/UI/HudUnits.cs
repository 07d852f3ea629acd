namespace Battle.UI;

/// <summary>The battle's distances in units, as on the stage: the UI camera shows 7.2 units from bottom to top, a hundred interface points each.</summary>
public static class HudUnits
{
    public const float PointsPerUnit = 100f;
}
