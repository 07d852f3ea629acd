namespace Engine.Animation;

/// <summary>What an <see cref="AnimatorTrack"/> drives on its target object.</summary>
public enum TrackProperty
{
    /// <summary>The anchored position of a rect transform, else the local position: x, y and optionally z.</summary>
    Position,

    /// <summary>The local scale: one number for all axes, or x, y and optionally z.</summary>
    Scale,

    /// <summary>The rotation in the screen plane, in degrees.</summary>
    Rotation,

    /// <summary>The alpha of the target's canvas group when it has one, else of its graphic's colour.</summary>
    Alpha,

    /// <summary>The colour of the target's graphic.</summary>
    Color,

    /// <summary>The sprite of the target's image; held from key to key.</summary>
    Sprite,

    /// <summary>The target's own active flag; held from key to key.</summary>
    Active,

    /// <summary>The fill amount of the target's image.</summary>
    FillAmount,
}
