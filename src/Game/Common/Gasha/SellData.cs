namespace Common.Gasha;

/// <summary>A drawn card the server turned into points, for all its copies.</summary>
public sealed class SellData
{
    public int SkillID { get; set; }

    public int SellsValue { get; set; }
}
