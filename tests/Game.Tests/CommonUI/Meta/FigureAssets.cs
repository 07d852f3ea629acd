using System.Text;
using Common;
using Engine;
using Engine.Drawing;
using Engine.Skeletons;

namespace Game.Tests.CommonUI.Meta;

/// <summary>
/// A screen's loader holding small figures by skeleton path: a body on a hip, a focus point above it, a chest mark
/// the skins "Left" and "Right" draw differently, and the motions "Wait" and "Win". It records what it lets go of.
/// </summary>
internal sealed class FigureAssets : IViewAssetLoader
{
    private static readonly Texture atlas = Texture.Solid(32, 48, Color.White);
    private readonly Dictionary<string, SkeletonData> skeletons = new(StringComparer.Ordinal);

    public FigureAssets(params string[] names)
    {
        foreach (var name in names)
        {
            skeletons[global::Battle.Controllers.Fighter.BattleCharacterPath(name)] = SkeletonJson.Read(Encoding.UTF8.GetBytes(Json(name)), n => n == "figure.png" ? atlas : null, name);
        }
    }

    public List<string> Released { get; } = [];

    public Texture? GetTexture(string path) => null;

    public SkeletonData? GetSkeleton(string path) => skeletons.GetValueOrDefault(path);

    public void UnLoad(string path) => Released.Add(path);

    private static string Json(string name) => $$"""
        {
          "name": "{{name}}",
          "bones": [
            { "name": "root" },
            { "name": "ShadowPoint", "parent": "root" },
            { "name": "hip", "parent": "root", "y": 50 },
            { "name": "FocusPoint", "parent": "hip", "y": 80 }
          ],
          "slots": [
            { "name": "body", "bone": "hip", "attachment": "body" },
            { "name": "mark", "bone": "hip", "attachment": "mark" }
          ],
          "skins": [
            { "name": "default", "attachments": [ { "slot": "body", "name": "body", "texture": "figure.png", "region": [0, 0, 20, 40] } ] },
            { "name": "Left", "attachments": [ { "slot": "mark", "name": "mark", "texture": "figure.png", "region": [0, 40, 4, 4] } ] },
            { "name": "Right", "attachments": [ { "slot": "mark", "name": "mark", "texture": "figure.png", "region": [4, 40, 4, 4] } ] }
          ],
          "animations": [
            { "name": "Wait", "duration": 1, "bones": [ { "bone": "hip", "property": "translate", "keys": [ { "time": 0, "value": [0, 0] }, { "time": 1, "value": [0, 4] } ] } ] },
            { "name": "Win", "duration": 1 }
          ]
        }
        """;
}
