using System.Text;
using Engine.Drawing;
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

/// <summary>
/// A small figure: a hip above the root that carries a body and an arm, a shadow point on the ground, a chest mark
/// that the skins "Left" and "Right" draw from different regions, and four animations: "Walk" (1 s, hip and shadow
/// 50 forward), "Punch" (0.5 s, the arm turns 90° with "Hit" at 0.25 s), "Idle" (0.5 s) and "Blink" (0 s).
/// </summary>
internal static class SkeletonFixture
{
    public const string Json = """
        {
          "name": "pair",
          "bones": [
            { "name": "root" },
            { "name": "ShadowPoint", "parent": "root" },
            { "name": "hip", "parent": "root", "y": 50 },
            { "name": "arm", "parent": "hip", "x": 10, "y": 20 }
          ],
          "slots": [
            { "name": "body", "bone": "hip", "attachment": "body" },
            { "name": "mark", "bone": "hip", "attachment": "mark", "color": "#ff000080" },
            { "name": "fist", "bone": "arm", "attachment": "fist" }
          ],
          "skins": [
            { "name": "default", "attachments": [
              { "slot": "body", "name": "body", "texture": "pair.png", "region": [0, 0, 20, 40] },
              { "slot": "fist", "name": "fist", "texture": "pair.png", "region": [20, 0, 8, 8], "x": 10 }
            ] },
            { "name": "Left", "attachments": [ { "slot": "mark", "name": "mark", "texture": "pair.png", "region": [0, 40, 4, 4] } ] },
            { "name": "Right", "attachments": [ { "slot": "mark", "name": "mark", "texture": "pair.png", "region": [4, 40, 4, 4] } ] }
          ],
          "events": [ { "name": "Hit", "int": 3, "string": "low" } ],
          "animations": [
            { "name": "Walk", "duration": 1, "bones": [
              { "bone": "ShadowPoint", "property": "translate", "keys": [ { "time": 0, "value": [0, 0] }, { "time": 1, "value": [50, 0] } ] },
              { "bone": "hip", "property": "translate", "keys": [ { "time": 0, "value": [0, 0] }, { "time": 1, "value": [50, 0] } ] }
            ] },
            { "name": "Punch", "duration": 0.5, "bones": [
              { "bone": "arm", "property": "rotate", "keys": [ { "time": 0, "value": [0] }, { "time": 0.25, "value": [90], "ease": "OutQuad" }, { "time": 0.5, "value": [0] } ] }
            ], "events": [ { "time": 0.25, "name": "Hit", "float": 1.5 } ] },
            { "name": "Idle", "duration": 0.5, "bones": [
              { "bone": "hip", "property": "translate", "keys": [ { "time": 0, "value": [0, 0] }, { "time": 0.25, "value": [0, 10] }, { "time": 0.5, "value": [0, 0] } ] }
            ], "slots": [ { "slot": "mark", "color": [ { "time": 0, "value": "#ffffffff" } ] } ] },
            { "name": "Blink", "duration": 0, "slots": [ { "slot": "mark", "attachment": [ { "time": 0, "name": null } ] } ] }
          ]
        }
        """;

    public static readonly Texture Texture = Texture.Solid(32, 48, Color.White);

    public static SkeletonData Load() => SkeletonJson.Read(Encoding.UTF8.GetBytes(Json), name => name == "pair.png" ? Texture : null, "pair");
}
