namespace Engine.UI;

public enum SelectionTransition
{
    /// <summary>The target graphic keeps its colour whatever the state.</summary>
    None,

    /// <summary>The target graphic is tinted by the state's colour in <see cref="Selectable.Colors"/>.</summary>
    ColorTint,
}
