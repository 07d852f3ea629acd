/*
 * Builds a demonstration scene whose picture is composed by camera depth: 0 for the backdrop, 1
 * for the stage, 2 for the captions. AppLauncher registers Build under the scene name, and the
 * scene loader runs it to create the whole object tree in code. An object shows up only through a
 * camera whose culling mask holds its layer, so the layer names given to NewCamera must match
 * those given to the canvases and world objects. Only the depth 0 camera clears to a colour; the
 * later ones clear depth alone and so keep what is already drawn.
 */
using System.Numerics;
using Common;
using Engine;
using Engine.Drawing;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace App.Cameras;

/// <summary>
/// Three cameras stacked, opened with "--scene Cameras": a flat camera draws the backdrop (layer "UI") and blurs it;
/// a perspective camera draws the floor, two fighters as textured quads and a spark emitter between them (layers
/// "Stage", "Fighters", "Effects"); the "NotBlurCamera" draws the captions (layer "OverlayUI") sharp over both.
/// </summary>
public static class CameraShowcase
{
    /// <summary>
    /// Key in AppLauncher.Showcases and the exact value "--scene" takes; the match is
    /// case-sensitive, so "cameras" ends with the usage exit code 2.
    /// </summary>
    public const string SceneName = "Cameras";
    public const string StageCameraName = "StageCamera";
    public const string BackgroundCameraName = "BackgroundCamera";
    public const string OverlayCameraName = "NotBlurCamera";
    public const string OverlayCanvasName = "OverlayCanvas";
    public const string EmitterName = "Sparks";

    /// <summary>A part of the backdrop's stripes that no figure covers, in screen points: blurred, it turns grey.</summary>
    public static readonly Rect StripeArea = new(960f, 550f, 270f, 90f);

    public static readonly Color PlayerColor = new(0.25f, 0.55f, 0.95f);
    public static readonly Color EnemyColor = new(0.9f, 0.3f, 0.25f);

    public static void Build(Scene scene)
    {
        var background = NewCamera(BackgroundCameraName, 0f, "UI");
        background.Orthographic = true;
        background.ClearFlags = CameraClearFlags.SolidColor;
        background.BackgroundColor = GameTheme.Backdrop;
        // The blur sits on the depth 0 camera, so it works on the backdrop before the stage and
        // the captions are drawn.
        background.GameObject.AddComponent<BlurEffect>().BlurSize = 5f;
        var backdrop = CameraCanvas("BackdropCanvas", background, "UI");
        var picture = backdrop.GameObject.AddComponent<RawImage>();
        picture.Texture = FigureArt.Backdrop();

        // Orthographic is left unset here, unlike on the other two cameras, which gives this one
        // its perspective view.
        var stage = NewCamera(StageCameraName, 1f, "Stage", "Fighters", "Effects");
        stage.GameObject.Tag = Camera.MainCameraTag;
        stage.FieldOfView = 40f;
        stage.Transform.Position = new Vector3(0f, 1.6f, -7f);
        var floor = WorldObject("Floor", "Stage", new Vector3(0f, 0f, 1.5f));
        // A quarter turn about X lays the upright quad flat, so the Y scale of 4.7 below stretches
        // the floor along world Z, away from the camera.
        floor.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        floor.Transform.LocalScale = new Vector3(6f, 4.7f, 1f);
        var floorRenderer = floor.AddComponent<SpriteRenderer>();
        floorRenderer.Sprite = new Sprite(FigureArt.Floor());
        // The sorting layer sets draw order among sprites; it is separate from the layer "Stage",
        // which the camera's mask tests.
        floorRenderer.SortingLayerName = "Background";
        var player = Figure("Player", new Vector3(-1.25f, 0f, 0f), PlayerColor, mirrored: false, order: 0);
        var enemy = Figure("Enemy", new Vector3(1.25f, 0f, 0.4f), EnemyColor, mirrored: true, order: 1);
        // Halfway between the fighters: x is the middle of -1.25 and 1.25, z the middle of 0 and
        // 0.4.
        Sparks(new Vector3(0f, 1.6f, 0.2f));

        var overlay = NewCamera(OverlayCameraName, 2f, "OverlayUI");
        overlay.Orthographic = true;
        Captions(CameraCanvas(OverlayCanvasName, overlay, "OverlayUI"));

        // Wired last because it needs the stage camera and both figures. The properties are set
        // after AddComponent returns, so they are still unset while the component is being added.
        var sway = new GameObject("Sway").AddComponent<StageSway>();
        sway.StageCamera = stage.Transform;
        sway.Figures = [player, enemy];
    }

    /// <summary>
    /// The depth-only clear and the position at z -10 are starting values that callers may
    /// override, as the background does with its clear flags and the stage with its position.
    /// </summary>
    private static Camera NewCamera(string name, float depth, params string[] layers)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.CullingMask = LayerMask.GetMask(layers);
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        return camera;
    }

    /// <summary>
    /// The canvas object carries the layer itself, so a graphic added straight to it, like the
    /// backdrop's RawImage, is seen by the same camera.
    /// </summary>
    private static RectTransform CameraCanvas(string name, Camera camera, string layer)
    {
        var canvasObject = GameObject.CreateUI(name);
        canvasObject.Layer = LayerMask.NameToLayer(layer);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        return canvasObject.RectTransform!;
    }

    private static GameObject WorldObject(string name, string layer, Vector3 position)
    {
        var gameObject = new GameObject(name);
        gameObject.SetLayerRecursively(layer);
        gameObject.Transform.Position = position;
        return gameObject;
    }

    private static Transform Figure(string name, Vector3 position, Color body, bool mirrored, int order)
    {
        var figure = WorldObject(name, "Fighters", position);
        var renderer = figure.AddComponent<SpriteRenderer>();
        // The pivot at the bottom centre makes the position the point where the feet stand, so y 0
        // puts a figure on the floor's height.
        renderer.Sprite = new Sprite(FigureArt.Figure(body, new Color(0.08f, 0.06f, 0.1f), name), pivot: new Vector2(0.5f, 0f));
        renderer.FlipX = mirrored;
        renderer.SortingLayerName = "Fighters";
        // Within the shared sorting layer the order decides the overlap: the enemy (1) comes after
        // the player (0), although it stands farther back.
        renderer.SortingOrder = order;
        return figure.Transform;
    }

    private static void Sparks(Vector3 position)
    {
        var emitter = WorldObject(EmitterName, "Effects", position);
        // Kept inactive until the settings, renderer and material are in place, so no particle
        // starts with default values.
        emitter.SetActive(false);
        var system = emitter.AddComponent<ParticleSystem>();
        // At 45 particles a second living 1.1 seconds each, about 50 are alive at once.
        system.EmissionRate = 45f;
        system.StartLifetime = 1.1f;
        system.StartSpeed = 1.6f;
        system.StartSize = 0.16f;
        system.EndSizeScale = 0.3f;
        system.ShapeAngle = 55f;
        system.GravityModifier = 0.25f;
        system.StartColor = new Color(1f, 0.95f, 0.7f);
        system.EndColor = new Color(1f, 0.35f, 0.1f, 0f);
        system.SimulationSpace = ParticleSystemSimulationSpace.World;
        var renderer = emitter.AddComponent<ParticleSystemRenderer>();
        renderer.SortingLayerName = "Effects";
        var tint = new Material("spark tint");
        tint.SetColor(Material.TintColorProperty, GameTheme.Accent);
        renderer.Material = tint;
        emitter.SetActive(true);
    }

    private static void Captions(RectTransform canvas)
    {
        var panelObject = GameObject.CreateUI("Panel", canvas);
        // The panel and its texts take the canvas's layer explicitly; on another layer the overlay
        // camera's mask would leave them out.
        panelObject.Layer = canvas.GameObject.Layer;
        panelObject.AddComponent<ThemedPanel>().Style = PanelStyle.Window;
        var panel = panelObject.RectTransform!;
        panel.SizeDelta = new Vector2(860f, 150f);
        panel.AnchoredPosition = new Vector2(0f, -265f);
        Caption(panel, "Title", "カメラ・パーティクル・ぼかし", TextRole.Title, 40f);
        // The text quotes the field of view (40) and the blur size (5) set in Build as plain
        // words, so change them together.
        Caption(panel, "Lines", "透視カメラ（視野 40°）に二人の立ち絵と火花\n背景はぼかし 5、この文字はぼかさないカメラ", TextRole.Body, -22f);
    }

    private static void Caption(RectTransform panel, string name, string content, TextRole role, float y)
    {
        var text = DefaultControls.CreateText(panel, name, content, 24f, TextAnchor.MiddleCenter, new Vector2(820f, 80f));
        text.GameObject.Layer = panel.GameObject.Layer;
        text.GameObject.AddComponent<ThemedText>().Role = role;
        text.RectTransform.AnchoredPosition = new Vector2(0f, y);
    }
}
