using Common;

namespace Present.UI;

/// <summary>One page object of the page carousel.</summary>
public class PresentScrollObject : CarouselPage
{
    public const int Width = 1280;
}
