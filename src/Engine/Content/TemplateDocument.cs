using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Engine.Content;

/// <summary>A parsed prefab or scene file: its YAML tree, kept to build objects from.</summary>
internal sealed class TemplateDocument
{
    public const string PrefabSuffix = ".prefab.yaml";
    public const string SceneSuffix = ".scene.yaml";

    private TemplateDocument(string source, YamlNode root)
    {
        Source = source;
        Root = root;
    }

    /// <summary>The file path or bundle path, as errors name it.</summary>
    public string Source { get; }

    public YamlNode Root { get; }

    /// <summary>The file name without its suffix: a prefab root's name when the file gives none.</summary>
    public string DefaultName
    {
        get
        {
            var name = Path.GetFileName(Source);
            foreach (var suffix in new[] { PrefabSuffix, SceneSuffix, ".yaml" })
            {
                if (name.EndsWith(suffix, StringComparison.OrdinalIgnoreCase))
                {
                    return name[..^suffix.Length];
                }
            }
            return name;
        }
    }

    public static TemplateDocument Parse(string source, string text)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException exception)
        {
            throw new TemplateException(source, "", "", $"not valid YAML: {exception.Message}", exception.Start.Line);
        }
        if (stream.Documents.Count != 1)
        {
            throw new TemplateException(source, "", "", $"a file holds one YAML document, not {stream.Documents.Count}");
        }
        return new TemplateDocument(source, stream.Documents[0].RootNode);
    }
}
