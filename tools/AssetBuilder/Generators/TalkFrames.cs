namespace AssetBuilder.Generators;

/// <summary>The size of the talk scenes' portrait frame (frame style 0), its mask and its outline.</summary>
internal static class TalkFrames
{
    public const int Width = 440;
    public const int Height = 470;
}
