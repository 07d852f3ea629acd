namespace Engine.Rendering;

/// <summary>What a camera does to its viewport before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills the viewport with the camera's background colour.</summary>
    SolidColor,

    /// <summary>Keeps what cameras of lower depth drew: the camera draws over it.</summary>
    Depth,

    /// <summary>Clears nothing, as <see cref="Depth"/> does (figures are sorted, not depth-tested).</summary>
    Nothing,
}
