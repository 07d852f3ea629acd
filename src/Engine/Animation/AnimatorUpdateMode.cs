namespace Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Advances by scaled time: frozen while the time scale is 0.</summary>
    Normal,

    /// <summary>Advances by real time, whatever the time scale.</summary>
    UnscaledTime,
}
