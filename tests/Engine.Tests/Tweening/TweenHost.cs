namespace Engine.Tests.Tweening;

/// <summary>An owner for tween routines, with a value to tween.</summary>
public sealed class TweenHost : Component
{
    public float Value { get; set; }
}
