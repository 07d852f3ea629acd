namespace Engine.Text;

/// <summary>A font file and the face in it to use (0 for a plain font).</summary>
public sealed record FontLocation(string Path, int FaceIndex);
