/*
 * Checks how layers are named, combined into bit masks and passed down a hierarchy, and that
 * prefab text sets them together with camera, blur and particle fields. A layer is an index from 0
 * to 31, and a mask has one bit for each index. The prefab case parses YAML, instantiates it and
 * reads the values back from the created components.
 */
using Engine.Content;
using Engine.Particles;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class LayerTests : EngineTest
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("UI", 1)]
    [InlineData("OverlayUI", 2)]
    [InlineData("Fighters", 3)]
    [InlineData("Nowhere", -1)]
    public void Layers_go_by_name_and_back(string name, int index)
    {
        Assert.Equal(index, LayerMask.NameToLayer(name));
        // An unknown name gives −1, and −1 gives an empty name, so neither direction throws.
        Assert.Equal(index < 0 ? "" : name, LayerMask.LayerToName(index));
    }

    [Fact]
    public void A_mask_holds_the_named_layers_and_skips_unknown_names()
    {
        var mask = LayerMask.GetMask("UI", "Fighters", "Nowhere");

        // UI is bit 1 and Fighters bit 3: 2 + 8 = 10. The unknown name adds no bit.
        Assert.Equal(0b1010, mask);
        Assert.True(LayerMask.Contains(mask, LayerMask.Fighters));
        Assert.False(LayerMask.Contains(mask, LayerMask.OverlayUI));
        Assert.True(LayerMask.Contains(LayerMask.Everything, 31));
        // C# takes the shift count of an int modulo 32, so 1 << 32 equals 1. An index of 32 needs
        // a range check, or it would pass for layer 0.
        Assert.False(LayerMask.Contains(LayerMask.Everything, 32));
    }

    [Fact]
    public void A_subtree_moves_to_a_layer_whole_and_copies_keep_it()
    {
        var root = new GameObject("System");
        var child = new GameObject("Panel");
        child.Transform.SetParent(root.Transform);
        var grandchild = new GameObject("Label");
        grandchild.Transform.SetParent(child.Transform);

        // The change goes down from the child and not up, so the root keeps layer 0.
        child.SetLayerRecursively("OverlayUI");

        Assert.Equal((0, 2, 2), (root.Layer, child.Layer, grandchild.Layer));
        Assert.Equal(2, GameObject.Instantiate(child).Transform.GetChild(0).GameObject.Layer);
        Assert.Throws<ArgumentException>(() => root.SetLayerRecursively("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => root.Layer = 32);
        // Both refused assignments must leave the layer as it was.
        Assert.Equal(0, root.Layer);
    }

    [Fact]
    public void Prefab_files_name_layers_cameras_emitters_and_sprites_by_their_fields()
    {
        // Layers appear both by name and by number, since both forms must be accepted: the root
        // says Fighters and the camera says 3, the same layer.
        const string yaml = """
            layer: Fighters
            children:
              - name: Camera
                layer: 3
                components:
                  - Camera: {fieldOfView: 30, depth: 10, orthographic: false, clearFlags: Depth, rect: {x: 0, y: 0, width: 0.5, height: 1}}
                  - BlurEffect: {blurSize: 7, downsample: 2}
              - name: Smoke
                layer: Effects
                components:
                  - ParticleSystem: {emissionRate: 12, loop: false, playOnAwake: false, simulationSpace: World, startColor: "#ffcc88"}
                  - ParticleSystemRenderer: {sortingLayerName: Effects, sortingOrder: 2, material: {_TintColor: "#808080"}}
            """;

        using var prefab = Prefab.FromText("Stage.prefab.yaml", yaml);
        var root = prefab.Instantiate();

        var camera = root.Transform.Find("Camera")!.GameObject.GetComponent<Camera>()!;
        Assert.Equal((3, 30f, 10f, CameraClearFlags.Depth, new Rect(0f, 0f, 0.5f, 1f)), (root.Layer, camera.FieldOfView, camera.Depth, camera.ClearFlags, camera.Rect));
        Assert.Equal((7f, 2), (camera.GetComponent<BlurEffect>()!.BlurSize, camera.GetComponent<BlurEffect>()!.Downsample));
        var smoke = root.Transform.Find("Smoke")!.GameObject;
        var system = smoke.GetComponent<ParticleSystem>()!;
        Assert.Equal((LayerMask.Effects, 12f, false, ParticleSystemSimulationSpace.World), (smoke.Layer, system.EmissionRate, system.Loop, system.SimulationSpace));
        var renderer = smoke.GetComponent<ParticleSystemRenderer>()!;
        // The hexadecimal 80 is 128, and 128 / 255 = 0.50196, hence the rounding to one decimal.
        Assert.Equal(("Effects", 2, 0.5f), (renderer.SortingLayerName, renderer.SortingOrder, MathF.Round(renderer.Material!.TintColor.R, 1)));
        // Adding a ParticleSystem brings a renderer along. The prefab's own renderer entry must
        // therefore set up that one and not add a second.
        Assert.Single(smoke.GetComponents<ParticleSystemRenderer>());
    }
}
