namespace Data;

/// <summary>One world's master-data settings, behind <see cref="MasterDataManager"/>.</summary>
internal sealed class MasterDataSettings
{
    public bool EnableLog { get; set; }

    public string? TemporaryCachePath { get; set; }
}
