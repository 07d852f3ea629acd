namespace Common;

/// <summary>A slot of a sideways carousel: the anchored x of a page standing in it.</summary>
public sealed record CarouselSlot(float Position);
