namespace CommonUI;

/// <summary>One block of a page as the web view draws it: a heading, a paragraph, or a link with its address as written.</summary>
public sealed record WebPageBlock(WebPageBlockKind Kind, string Text, string? Href = null);
