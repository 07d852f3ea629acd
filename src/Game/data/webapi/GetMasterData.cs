namespace WebAPI;

/// <summary>The master-data call. Its wire item records, one per master table, are nested here, each in its own file.</summary>
public sealed partial class GetMasterData
{
}
