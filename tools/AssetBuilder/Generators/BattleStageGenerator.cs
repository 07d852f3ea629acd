using System.Globalization;
using System.Text;
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The battle stages of the stage background table: for each a scene file with a far backdrop standing behind the
/// fighters and a floor lying under them, and the two pictures; a stage with a foot effect floats a little dust.
/// </summary>
internal sealed class BattleStageGenerator(string masterFolder) : IAssetGenerator
{
    public IEnumerable<GeneratedAsset> Generate()
    {
        foreach (var row in MasterRows.Read(masterFolder, "MstStageBackground").Rows)
        {
            var name = MasterRows.Text(row, "mstab_name");
            if (name.Length == 0)
            {
                continue;
            }
            var hue = Palette.Hue(name);
            var back = $"BattleStage/{name}_Back.png";
            var floor = $"BattleStage/{name}_Floor.png";
            yield return Back(back, hue);
            yield return Floor(floor, hue);
            var scene = AssetPathGetting.GetBattleStage(name);
            yield return new GeneratedAsset(scene, Encoding.UTF8.GetBytes(SceneText(name, back, floor, MasterRows.Number(row, "mstab_effect_id") > 0)));
        }
    }

    /// <summary>The stage's scene file: the backdrop far behind, the floor lying flat, dust where the stage has a foot effect.</summary>
    public static string SceneText(string name, string back, string floor, bool dust)
    {
        var text = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"# The battle stage {name}: its backdrop behind the fighters and its floor under them.\n")
            .Append("objects:\n")
            .Append(CultureInfo.InvariantCulture, $"  - name: Stage_{name}\n")
            .Append("    layer: Stage\n")
            .Append("    children:\n")
            .Append("      - name: Back\n        layer: Stage\n        position: [0, 3.2, 9]\n        scale: [5, 5, 1]\n")
            .Append(CultureInfo.InvariantCulture, $"        components:\n          - SpriteRenderer: {{sprite: \"{back}\", sortingLayerName: Background}}\n")
            .Append("      - name: Floor\n        layer: Stage\n        position: [0, 0, 2.4]\n        rotation: [90, 0, 0]\n        scale: [6, 5, 1]\n")
            .Append(CultureInfo.InvariantCulture, $"        components:\n          - SpriteRenderer: {{sprite: \"{floor}\", sortingLayerName: Background, sortingOrder: 1}}\n");
        if (dust)
        {
            text.Append("      - name: Dust\n        layer: Stage\n        position: [0, 0.2, 3]\n")
                .Append("        components:\n")
                .Append("          - ParticleSystem: {emissionRate: 4, startLifetime: 4, startSpeed: 0.3, startSize: 0.08, shapeAngle: 80, shapeRadius: 6, startColor: \"#f7dc9a90\", endColor: \"#f7dc9a00\", randomSeed: 7}\n")
                .Append("          - ParticleSystemRenderer: {sortingLayerName: Effects}\n");
        }
        return text.ToString();
    }

    /// <summary>A wall of the hall: a glow over a dusky ground, pale pillars and a band of crowd shapes.</summary>
    private static GeneratedAsset Back(string path, Rgba hue)
    {
        var picture = new Picture(640, 360);
        ArtKit.Backdrop(picture, hue, 0.5f, 0.35f);
        for (var i = 0; i < 7; i++)
        {
            picture.FillRoundedRect(30 + (i * 95), 40, 26, 230, 8, Paint.Solid(Palette.PaleGold), 0.12f);
        }
        for (var i = 0; i < 40; i++)
        {
            picture.FillCircle(8 + (i * 16.2f), 292 + ((i * 7) % 11), 9, Paint.Solid(Palette.Ink), 0.55f);
        }
        picture.FillRoundedRect(0, 300, 640, 60, 0, Paint.Solid(hue.Darker(0.6f)), 1f);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>The ground: bands across it, lighter toward the front, and a ring where the fight is.</summary>
    private static GeneratedAsset Floor(string path, Rgba hue)
    {
        var picture = new Picture(512, 256);
        picture.Fill(Paint.Solid(Rgba.Lerp(hue.Darker(0.5f), Palette.Dusk, 0.5f)));
        for (var i = 0; i < 8; i++)
        {
            picture.FillRoundedRect(0, i * 32, 512, 14, 0, Paint.Solid(Palette.PaleGold), 0.04f + (i * 0.01f));
        }
        picture.FillEllipse(256, 128, 200, 70, Paint.Solid(Palette.PaleGold), 0.1f);
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
