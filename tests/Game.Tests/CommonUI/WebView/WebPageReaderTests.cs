/*
 * Checks how HTML is reduced to a title and a flat list of heading, paragraph and link blocks,
 * read either from text or from a byte stream.
 */
using CommonUI;

namespace Game.Tests.CommonUI.WebView;

public sealed class WebPageReaderTests
{
    /// <summary>
    /// White space collapses, but a br becomes a line break. A paragraph that is nothing but a link
    /// gives only the link; one with other text keeps the link's words and the link follows as its
    /// own block. Script, style and form are dropped with their contents. An empty paragraph gives
    /// no block, yet an empty link does.
    /// </summary>
    public static TheoryData<string, string[]> Pages => new()
    {
        { "<h1>ヘルプ</h1><p>本文です。</p>", ["Heading:ヘルプ", "Paragraph:本文です。"] },
        { "<p>  two\n   words  </p>", ["Paragraph:two words"] },
        { "<p>一行目<br>二行目</p>", ["Paragraph:一行目\n二行目"] },
        { "<ul><li>一つ</li><li><a href=\"b.html\">二つ</a></li></ul>", ["Paragraph:・一つ", "Link:二つ→b.html"] },
        { "<p><a href=\"webview:close\">閉じる</a></p>", ["Link:閉じる→webview:close"] },
        { "<p>詳しくは<a href=\"x.html\">こちら</a>へ。</p>", ["Paragraph:詳しくはこちらへ。", "Link:こちら→x.html"] },
        { "<div>裸の文<div><h2>見出し</h2></div></div>", ["Paragraph:裸の文", "Heading:見出し"] },
        { "<script>alert(1)</script><style>p{}</style><p>残る</p><form><p>入力</p></form>", ["Paragraph:残る"] },
        { "<p><a href=\"\">   </a></p><p></p>", ["Link:→"] },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_page_becomes_headings_paragraphs_and_links_in_document_order(string body, string[] expected)
    {
        var page = WebPageReader.Read($"<html><head><title> 題 </title></head><body>{body}</body></html>");

        Assert.Equal("題", page.Title);
        // The arrow is written only for a block with an address, so "Link:→" means an empty
        // address, not a missing one.
        Assert.Equal(expected, page.Blocks.Select(block => $"{block.Kind}:{block.Text}" + (block.Href is null ? string.Empty : "→" + block.Href)));
    }

    [Fact]
    public void A_page_read_from_bytes_honours_its_declared_encoding()
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes("<html><head><meta charset=\"utf-8\"></head><body><p>日本語のページ</p></body></html>");

        var page = WebPageReader.Read(new MemoryStream(bytes));

        Assert.Equal("日本語のページ", Assert.Single(page.Blocks).Text);
    }
}
