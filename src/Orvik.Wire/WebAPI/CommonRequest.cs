namespace Orvik.WebAPI;

/// <summary>A request of a signed-in player.</summary>
public abstract class CommonRequest : RequestBase
{
    public int player_id { get; set; }
}
