namespace StandIn.Tests.MasterData;

/// <summary>What one run of the master data manager did.</summary>
/// <param name="Error">The exception that ended the run, or null when it ran to its end.</param>
/// <param name="KeyLists">The <c>master_key_list</c> of every master-data call the server carried out.</param>
/// <param name="Paths">The paths of every request the client sent, in order.</param>
/// <param name="Lines">The log lines written meanwhile.</param>
public sealed record MasterRun(Exception? Error, IReadOnlyList<IReadOnlyList<string?>> KeyLists, IReadOnlyList<string> Paths, IReadOnlyList<string> Lines)
{
    /// <summary>The keys of the one master-data call; empty when there was none.</summary>
    public IReadOnlyList<string?> Asked => KeyLists.Count switch
    {
        0 => [],
        1 => KeyLists[0],
        _ => throw new InvalidOperationException($"The run made {KeyLists.Count} master-data calls."),
    };

    /// <summary>The keys of the tables loaded from the device cache, from the loader's count lines.</summary>
    public IEnumerable<string> FromCache => Lines
        .Where(line => line.StartsWith("[MasterDataManager] ", StringComparison.Ordinal) && line.Contains(" count=", StringComparison.Ordinal))
        .Select(line => line["[MasterDataManager] ".Length..line.IndexOf(" count=", StringComparison.Ordinal)]);
}
