namespace WebAPI;

/// <summary>
/// The master tables asked for by server key. Its wire item records, one per master table, are nested here, each in
/// its own file.
/// </summary>
public sealed partial class GetMasterData : Orvik.WebAPI.WebAPI<GetMasterData.RequestParams, GetMasterData.ResponseParams>
{
    public override string Path => "game/get_master_data.php";
}
