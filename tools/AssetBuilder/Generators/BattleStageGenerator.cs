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
        var (backAt, backScale) = BattleStageLayout.BackPlacement;
        var (floorAt, floorScale) = BattleStageLayout.FloorPlacement;
        var text = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"# The battle stage {name}: its backdrop behind the fighters and its floor under them.\n")
            .Append("objects:\n")
            .Append(CultureInfo.InvariantCulture, $"  - name: Stage_{name}\n")
            .Append("    layer: Stage\n")
            .Append("    children:\n")
            .Append(CultureInfo.InvariantCulture, $"      - name: Back\n        layer: Stage\n        position: [{backAt.X}, {backAt.Y}, {backAt.Z}]\n        scale: [{backScale.X}, {backScale.Y}, 1]\n")
            .Append(CultureInfo.InvariantCulture, $"        components:\n          - SpriteRenderer: {{sprite: \"{back}\", sortingLayerName: Background}}\n")
            .Append(CultureInfo.InvariantCulture, $"      - name: Floor\n        layer: Stage\n        position: [{floorAt.X}, {floorAt.Y}, {floorAt.Z}]\n        rotation: [90, 0, 0]\n        scale: [{floorScale.X}, {floorScale.Y}, 1]\n")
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

    /// <summary>
    /// A wall of the hall as wide as the stage's backdrop: a glow over a dusky ground, pale pillars, a band of crowd
    /// shapes standing on a dark strip along the ground line and, below it, ground of a shade of its own, which shows
    /// only where a shot looks under the floor.
    /// </summary>
    private static GeneratedAsset Back(string path, Rgba hue)
    {
        var (width, height) = BattleStageLayout.BackPixels;
        var picture = new Picture(width, height);
        ArtKit.Backdrop(picture, hue, 0.5f, 0.35f);
        var ground = BattleStageLayout.BackRow(0f);
        for (var x = 40f; x < width; x += 152f)
        {
            picture.FillRoundedRect(x, 40, 26, ground - 80, 8, Paint.Solid(Palette.PaleGold), 0.12f);
        }
        for (var x = 10f; x < width; x += 26f)
        {
            picture.FillCircle(x, ground - 24 + ((x * 7) % 11), 14, Paint.Solid(Palette.Ink), 0.55f);
        }
        picture.FillRoundedRect(0, ground - 12, width, 12, 0, Paint.Solid(hue.Darker(0.6f)), 1f);
        picture.FillRoundedRect(0, ground, width, height - ground, 0, Paint.Solid(hue.Darker(0.7f)), 1f);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>The ground: bands across it, lighter toward the front, and a ring where the fight is.</summary>
    private static GeneratedAsset Floor(string path, Rgba hue)
    {
        var (width, height) = BattleStageLayout.FloorPixels;
        var picture = new Picture(width, height);
        picture.Fill(Paint.Solid(Rgba.Lerp(hue.Darker(0.5f), Palette.Dusk, 0.5f)));
        for (var i = 0; i < 8; i++)
        {
            picture.FillRoundedRect(0, i * 32, width, 14, 0, Paint.Solid(Palette.PaleGold), 0.04f + (i * 0.01f));
        }
        picture.FillEllipse(width / 2f, height / 2f, 200, 70, Paint.Solid(Palette.PaleGold), 0.1f);
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
