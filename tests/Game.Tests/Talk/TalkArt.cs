using Engine;
using Engine.Drawing;
using Engine.UI;
using EventTalk;

namespace Game.Tests.Talk;

/// <summary>
/// A talk's pictures and character templates made in the test: each character has a body for each facing and eight
/// faces for each, every picture a texture of its own named by its asset path, and a name icon per folder.
/// </summary>
public sealed class TalkArt
{
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    public TalkArt(params string[] characters)
    {
        foreach (var name in characters)
        {
            var folder = name.Split('_')[0];
            assets[$"EventTalk/{folder}/StoryEvent{name}.prefab"] = Character(name);
            assets[$"EventTalk/{folder}/CharacterName{folder}.png"] = Picture($"CharacterName{folder}", 200, 48);
        }
    }

    /// <summary>The asset of a path, or the path itself as the reading loader of the talk tests gives.</summary>
    public object Read(string path) => assets.GetValueOrDefault(path) ?? path;

    public static Sprite Picture(string name, int width = 8, int height = 8) =>
        new(new Texture(width, height, Texture.Solid(width, height, Color.White).Pixels) { Name = name }) { Name = name };

    private static GameObject Character(string name)
    {
        var root = GameObject.CreateUI("StoryEvent" + name);
        root.SetActive(false);
        var faces = root.AddComponent<EventTalkCharactorFace>();
        faces.SpriteBodyLeft = Picture("BodyLeft");
        faces.SpriteBodyRight = Picture("BodyRight");
        foreach (var property in typeof(EventTalkCharactorFace).GetProperties().Where(p => p.Name.StartsWith("Sprite", StringComparison.Ordinal) && !p.Name.StartsWith("SpriteBody", StringComparison.Ordinal)))
        {
            property.SetValue(faces, Picture(property.Name["Sprite".Length..]));
        }
        GameObject.CreateUI("Body", root.Transform).AddComponent<Image>();
        GameObject.CreateUI("Face", root.Transform).AddComponent<Image>();
        return root;
    }
}
