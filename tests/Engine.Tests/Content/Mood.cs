/*
 * Gives SampleScreen's enum field two names, with Calm as its default.
 */
namespace Engine.Tests.Content;

public enum Mood
{
    Calm,
    Angry,
}
