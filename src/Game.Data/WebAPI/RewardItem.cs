namespace WebAPI;

/// <summary>One named reward, as the stage-mission pickup and the event point and ranking rewards list them.</summary>
public sealed class RewardItem
{
    /// <summary>Nil for rewards without an id.</summary>
    public int? item_id { get; set; }

    /// <summary>A category of <c>DataUtility.RewardData.CategoryType</c>.</summary>
    public int item_category { get; set; }
    public string? item_name { get; set; }
    public int item_num { get; set; }
}
