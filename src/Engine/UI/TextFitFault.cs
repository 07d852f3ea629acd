namespace Engine.UI;

/// <summary>A text that does not fit: the node's path, what it reads and what is wrong, with the sizes.</summary>
public sealed record TextFitFault(string Path, string Content, string Problem)
{
    public override string ToString() => $"{Path} \"{Content.Replace("\n", "\\n", StringComparison.Ordinal)}\": {Problem}";
}
