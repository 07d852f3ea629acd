namespace Shop.UI;

/// <summary>A slot of the recommended tab's page carousel: the x position of a page standing in it.</summary>
public sealed record ShopScrollData(float Position);
