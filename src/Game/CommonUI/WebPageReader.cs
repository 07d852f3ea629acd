/*
 * Turns an HTML document into a flat list of headings, paragraphs and links. Both public Read
 * overloads parse the input and pass the document to the private one, which starts ReadContainer
 * at the body. ReadContainer and ReadBlock call each other down the element tree, and runs of
 * inline content end in ReadParagraph. All of them append to the same list, so the order of calls
 * is the order of the blocks.
 */
using System.Text;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace CommonUI;

/// <summary>
/// Reads an HTML page into the blocks the web view draws: headings, paragraphs (list items with a mark) and links.
/// Whitespace collapses as a browser collapses it, a line break stays one; a link inside a paragraph becomes a block
/// of its own after the paragraph, and a paragraph that is only a link is that link. Scripts, styles and forms are
/// left out: the page is read, never run.
/// </summary>
public static class WebPageReader
{
    private const string ListMark = "・";

    /// <summary>
    /// Elements dropped with everything inside them: ReadBlock, Links and AppendInline each check
    /// this set, so neither their text nor their links come through.
    /// </summary>
    private static readonly HashSet<string> skipped = new(StringComparer.OrdinalIgnoreCase)
    {
        "script", "style", "noscript", "template", "head", "form", "iframe", "object", "svg",
    };

    private static readonly HashSet<string> headings = new(StringComparer.OrdinalIgnoreCase) { "h1", "h2", "h3", "h4", "h5", "h6" };

    private static readonly HashSet<string> paragraphs = new(StringComparer.OrdinalIgnoreCase)
    {
        "p", "li", "dt", "dd", "pre", "blockquote", "figcaption", "caption", "td", "th", "address",
    };

    public static WebPage Read(Stream html)
    {
        ArgumentNullException.ThrowIfNull(html);
        // The document can be disposed on return because the blocks hold only strings, no nodes.
        using var document = new HtmlParser().ParseDocument(html);
        return Read(document);
    }

    public static WebPage Read(string html)
    {
        ArgumentNullException.ThrowIfNull(html);
        using var document = new HtmlParser().ParseDocument(html);
        return Read(document);
    }

    private static WebPage Read(IDocument document)
    {
        var blocks = new List<WebPageBlock>();
        if (document.Body is { } body)
        {
            ReadContainer(body, blocks);
        }
        return new WebPage(Collapse(document.Title ?? string.Empty), blocks);
    }

    private static void ReadContainer(INode container, List<WebPageBlock> blocks)
    {
        // Collects neighbouring text and inline nodes until a block element ends the run. It is
        // flushed before that block is read, to keep document order, and once more after the loop
        // for trailing text: "one <b>two</b><p>three</p>four" gives "one two", "three" and "four".
        var loose = new List<INode>();
        foreach (var node in container.ChildNodes)
        {
            if (node is IElement element && !IsInline(element))
            {
                ReadLoose(loose, blocks);
                ReadBlock(element, blocks);
            }
            else
            {
                loose.Add(node);
            }
        }
        ReadLoose(loose, blocks);
    }

    private static void ReadBlock(IElement element, List<WebPageBlock> blocks)
    {
        var name = element.LocalName;
        if (skipped.Contains(name))
        {
            return;
        }
        if (headings.Contains(name))
        {
            // Only the text is taken, so a link inside a heading gets no block of its own.
            AddText(WebPageBlockKind.Heading, InlineText(element.ChildNodes), blocks);
            return;
        }
        // A paragraph element with a block child is read as a container instead, and its own text
        // then gets no mark: <li>a<ul><li>b</li></ul></li> gives "a" and "・b".
        if (paragraphs.Contains(name) && !HasBlockChild(element))
        {
            ReadParagraph(element.ChildNodes, name.Equals("li", StringComparison.OrdinalIgnoreCase) ? ListMark : string.Empty, blocks);
            return;
        }
        ReadContainer(element, blocks);
    }

    private static void ReadLoose(List<INode> nodes, List<WebPageBlock> blocks)
    {
        if (nodes.Count > 0)
        {
            ReadParagraph(nodes, string.Empty, blocks);
            nodes.Clear();
        }
    }

    private static void ReadParagraph(IEnumerable<INode> nodes, string mark, List<WebPageBlock> blocks)
    {
        var inline = nodes.ToList();
        var links = inline.SelectMany(Links).ToList();
        var text = InlineText(inline);
        // When the single link's text is the whole text, the paragraph would only repeat it: <p><a
        // href="/x">Go</a></p> gives one link, but "See <a href="/x">Go</a>" gives the paragraph
        // "See Go" and then the link "Go". A list item that is only a link therefore carries no
        // mark.
        if (links.Count == 1 && Collapse(links[0].TextContent) == text)
        {
            AddLink(links[0], blocks);
            return;
        }
        // Empty text is passed on without the mark so that AddText drops it; otherwise an empty
        // list item would show a lone mark.
        AddText(WebPageBlockKind.Paragraph, text.Length == 0 ? text : mark + text, blocks);
        foreach (var link in links)
        {
            AddLink(link, blocks);
        }
    }

    /// <summary>
    /// The anchor itself needs its own case because QuerySelectorAll searches only descendants.
    /// </summary>
    private static IEnumerable<IElement> Links(INode node) => node switch
    {
        IElement { LocalName: "a" } anchor when anchor.HasAttribute("href") => [anchor],
        IElement element when !skipped.Contains(element.LocalName) => element.QuerySelectorAll("a[href]"),
        _ => [],
    };

    private static void AddLink(IElement anchor, List<WebPageBlock> blocks)
    {
        var text = Collapse(anchor.TextContent);
        var href = anchor.GetAttribute("href")?.Trim() ?? string.Empty;
        // A link without text, such as one around an image, shows its address instead. The address
        // is trimmed but not resolved against the page.
        blocks.Add(new WebPageBlock(WebPageBlockKind.Link, text.Length > 0 ? text : href, href));
    }

    private static void AddText(WebPageBlockKind kind, string text, List<WebPageBlock> blocks)
    {
        if (text.Length > 0)
        {
            blocks.Add(new WebPageBlock(kind, text));
        }
    }

    private static string InlineText(IEnumerable<INode> nodes)
    {
        var text = new StringBuilder();
        foreach (var node in nodes)
        {
            AppendInline(node, text);
        }
        // Each line is collapsed separately so breaks survive, and blank lines go: "a <br><br> b"
        // becomes "a" and "b" on two lines.
        return string.Join('\n', text.ToString().Split('\n').Select(Collapse).Where(line => line.Length > 0));
    }

    private static void AppendInline(INode node, StringBuilder text)
    {
        switch (node)
        {
            case IText piece:
                // A line break in the source is a space; only <br> breaks a line.
                text.Append(piece.Data.Replace('\r', ' ').Replace('\n', ' '));
                break;
            case IElement { LocalName: "br" }:
                text.Append('\n');
                break;
            case IElement element when !skipped.Contains(element.LocalName):
                foreach (var child in element.ChildNodes)
                {
                    AppendInline(child, text);
                }
                break;
        }
    }

    /// <summary>
    /// Skipped children do not count, so a script inside a p leaves it a paragraph. Only direct
    /// children are checked.
    /// </summary>
    private static bool HasBlockChild(IElement element) => element.Children.Any(child => !IsInline(child) && !skipped.Contains(child.LocalName));

    private static bool IsInline(IElement element) => element.LocalName switch
    {
        "a" or "span" or "b" or "strong" or "i" or "em" or "u" or "small" or "big" or "code" or "br" or "img" or "font" or "sup" or "sub" or "mark" or "ruby" or "rt" or "rp" or "time" or "abbr" or "label" => true,
        _ => false,
    };

    /// <summary>
    /// A space is held back until another visible character follows, which trims both ends: "  a
    /// b " becomes "a b". No-break spaces count as whitespace too.
    /// </summary>
    private static string Collapse(string text)
    {
        var builder = new StringBuilder(text.Length);
        var space = false;
        foreach (var c in text)
        {
            if (char.IsWhiteSpace(c))
            {
                space = builder.Length > 0;
                continue;
            }
            if (space)
            {
                builder.Append(' ');
                space = false;
            }
            builder.Append(c);
        }
        return builder.ToString();
    }
}
