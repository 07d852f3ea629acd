/*
 * Renders the camera showcase scene in a real window and judges the result from captured pixels.
 * One captured frame serves the figure, blur and caption checks, so all three describe the same
 * moment. The blur is then switched off and a second frame taken as a control, which must come
 * last because it changes the scene.
 */
using System.Numerics;
using App.Cameras;
using Engine;
using Engine.Automation;
using Engine.Particles;
using Engine.Rendering;
using static App.Tests.FramePixels;

namespace App.Tests;

public sealed class CameraWindowTests
{
    [WindowFact]
    public void Two_figures_and_sparks_stand_in_perspective_over_a_blurred_backdrop_under_sharp_captions()
    {
        using var host = TestWindow.Open(CameraShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => Camera.Main is not null);
        driver.Step(60);

        var stage = Camera.Main!;
        Assert.Equal(CameraShowcase.StageCameraName, stage.Name);
        // The order matters as well as the names: the blur is later looked up on the first camera
        // in this list, the background one.
        Assert.Equal([CameraShowcase.BackgroundCameraName, CameraShowcase.StageCameraName, CameraShowcase.OverlayCameraName], Camera.AllCameras.Select(c => c.Name));
        Assert.InRange(GameObject.Find(CameraShowcase.EmitterName)!.GetComponent<ParticleSystem>()!.ParticleCount, 20, 60);
        var frame = host.CaptureFrame();
        driver.SaveScreenshot(Artifacts.Screenshot("cameras.png"));

        // Each figure's chest, seen through the stage camera, shows the figure's colour.
        foreach (var (name, colour) in new[] { ("Player", CameraShowcase.PlayerColor), ("Enemy", CameraShowcase.EnemyColor) })
        {
            var chest = stage.WorldToScreenPoint(GameObject.Find(name)!.Transform.Position + new Vector3(0f, 1.6f, 0f));
            Assert.True(Distance(Pixel(frame, new Vector2(chest.X, chest.Y)), colour) < 90, $"{name} is not drawn at its place");
        }
        // The backdrop's black and white stripes come out grey, while the captions over them keep their crisp letters.
        var stripes = CameraShowcase.StripeArea;
        var blurred = Contrast(frame, new Vector2(stripes.X, stripes.Center.Y), stripes.Width);
        Assert.True(blurred < 120, $"the stripes are not blurred (contrast {blurred})");
        var title = driver.Find($"{CameraShowcase.OverlayCanvasName}/Panel/Title");
        // Starting 150 left of the title's centre and running 300 keeps the sampled row centred on
        // the letters.
        Assert.True(Contrast(frame, GameDriver.CenterOf(title) - new Vector2(150f, 0f), 300f) > 150, "the captions are blurred");

        // With the blur off, the same row must exceed 200, proving that the earlier reading below
        // 120 came from the effect and not from faint stripes.
        Camera.AllCameras[0].GetComponent<BlurEffect>()!.Enabled = false;
        driver.Step(2);
        var sharp = Contrast(host.CaptureFrame(), new Vector2(stripes.X, stripes.Center.Y), stripes.Width);
        Assert.True(sharp > 200, $"without the blur the stripes stay blurred (contrast {sharp})");
    }
}
