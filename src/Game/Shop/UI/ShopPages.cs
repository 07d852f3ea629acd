using System.Numerics;
using Engine;
using Engine.UI;

namespace Shop.UI;

/// <summary>The pages of a shop list: copies of the page template standing 1280 apart, made one after another and cleared together.</summary>
public sealed class ShopPages
{
    public const float PageSize = 1280f;

    private readonly List<RectTransform> pages = [];

    public IReadOnlyList<RectTransform> Pages => pages;

    public int Count => pages.Count;

    /// <summary>A new page to the right of the last, under <paramref name="parent"/> (the template's parent when none).</summary>
    public RectTransform Add(RectTransform? template, RectTransform? parent)
    {
        var source = template ?? throw new InvalidOperationException("The shop list has no page template.");
        var page = GameObject.Instantiate(source.GameObject, parent ?? source.Parent).RectTransform!;
        page.AnchoredPosition = source.AnchoredPosition + new Vector2(pages.Count * PageSize, 0f);
        page.GameObject.SetActive(true);
        pages.Add(page);
        return page;
    }

    public void Clear()
    {
        foreach (var old in pages.Where(old => !old.GameObject.IsDestroyed))
        {
            GameObject.Destroy(old.GameObject);
        }
        pages.Clear();
    }
}
