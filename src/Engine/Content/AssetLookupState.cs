namespace Engine.Content;

/// <summary>One world's asset lookup, held in its registry.</summary>
internal sealed class AssetLookupState(Func<string, Type, object?> resolver)
{
    public Func<string, Type, object?> Resolver { get; set; } = resolver;
}
