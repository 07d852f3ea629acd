/*
 * Tells which member of a TrackValue holds its content: Sprite for sprites, Numbers for the rest.
 */
namespace Engine.Animation;

public enum TrackValueKind
{
    Numbers,
    Colour,
    Boolean,
    Sprite,
}
