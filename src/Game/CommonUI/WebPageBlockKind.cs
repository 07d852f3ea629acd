namespace CommonUI;

/// <summary>How a block of a page is drawn.</summary>
public enum WebPageBlockKind
{
    Heading,
    Paragraph,
    Link,
}
