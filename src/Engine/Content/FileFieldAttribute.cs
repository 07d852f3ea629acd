namespace Engine.Content;

/// <summary>
/// Lets prefab and scene files set a non-public field. Public fields and properties with a public setter are settable
/// without it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FileFieldAttribute : Attribute
{
}
