using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Engine.Content;

internal static class YamlNodes
{
    public static long Line(YamlNode node) => node.Start.Line;

    /// <summary>True for "~", "null" and an empty plain value.</summary>
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain or ScalarStyle.Any, Value: null or "" or "~" or "null" or "Null" or "NULL" };

    /// <summary>A plain (unquoted) scalar's text, for numbers and booleans; null for anything else.</summary>
    public static string? Plain(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain or ScalarStyle.Any } scalar ? scalar.Value : null;

    public static string Describe(YamlNode node) => node switch
    {
        YamlScalarNode scalar => $"'{scalar.Value}'",
        YamlSequenceNode => "a list",
        YamlMappingNode => "a mapping",
        _ => "a value",
    };
}
