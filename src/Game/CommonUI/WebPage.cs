namespace CommonUI;

/// <summary>A page as the web view draws it: its title and its blocks in document order.</summary>
public sealed record WebPage(string Title, IReadOnlyList<WebPageBlock> Blocks)
{
    /// <summary>What a page that did not load shows.</summary>
    public static WebPage Failed { get; } = new(string.Empty, [new WebPageBlock(WebPageBlockKind.Paragraph, "ページを表示できませんでした。")]);

    public IEnumerable<WebPageBlock> Links => Blocks.Where(block => block.Kind == WebPageBlockKind.Link);
}
