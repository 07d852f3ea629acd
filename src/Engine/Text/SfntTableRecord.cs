namespace Engine.Text;

/// <summary>One entry of a font's table directory; <see cref="Offset"/> counts from the start of the file.</summary>
internal readonly record struct SfntTableRecord(uint Tag, uint CheckSum, uint Offset, uint Length);
