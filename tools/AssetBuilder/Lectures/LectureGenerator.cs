namespace AssetBuilder.Lectures;

/// <summary>The placeholder lecture pictures at "Tutorial/{name}.png", each with its Japanese title and caption.</summary>
public sealed class LectureGenerator(CaptionFont font) : IAssetGenerator
{
    public const string Folder = "Tutorial/";

    public static string PicturePath(string name) => $"{Folder}{name}.png";

    public IEnumerable<GeneratedAsset> Generate() =>
        LecturePictures.All.Select(picture => new GeneratedAsset(PicturePath(picture.Name), PngWriter.Encode(LectureArt.Paint(picture, font))));
}
