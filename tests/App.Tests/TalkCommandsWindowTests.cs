using App.Lectures;
using App.Talk;
using AssetBuilder;
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using AssetBuilder.Generators;
using Engine;
using Engine.Automation;
using EventTalk;

namespace App.Tests;

/// <summary>The sample talk that uses every command, played to its end in the window over the asset builder's talk art.</summary>
public sealed class TalkCommandsWindowTests : IDisposable
{
    private const int TalkId = 90000010;
    private readonly DirectoryInfo scripts = Directory.CreateTempSubdirectory("talks");
    private readonly DirectoryInfo pictures = Directory.CreateTempSubdirectory("talk-pictures");

    public TalkCommandsWindowTests()
    {
        var root = Artifacts.RepositoryRoot();
        var folder = Directory.CreateDirectory(Path.Combine(scripts.FullName, "EventTalk"));
        foreach (var kind in new[] { "Talk", "Msg" })
        {
            var name = $"{kind}_{TalkId:00000000}.txt";
            File.Copy(Path.Combine(root, "server", "StandIn", "data", "web", "talkscript", name), Path.Combine(folder.FullName, name));
        }
        var master = Path.Combine(root, "server", "StandIn", "data", "master");
        var context = new ArtContext(SampleWorld.Read(master), Lettering.Locate(TextWriter.Null));
        IAssetGenerator[] generators = [new TalkCharacterGenerator(context), new TalkStageGenerator(master, context)];
        foreach (var asset in generators.SelectMany(g => g.Generate()))
        {
            var path = Path.Combine(pictures.FullName, asset.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, asset.Data);
        }
        Environment.SetEnvironmentVariable(TalkShowcase.FolderVariable, scripts.FullName);
        Environment.SetEnvironmentVariable(TalkShowcase.TalkIdsVariable, TalkId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Environment.SetEnvironmentVariable(LectureShowcase.FolderVariable, pictures.FullName);
    }

    [WindowFact]
    public void The_talk_of_every_command_plays_to_its_end_with_its_cut_in_blur_centre_text_and_new_fighter_on_screen()
    {
        using var host = AppLauncher.Open(Console.Error, TalkShowcase.SceneName) ?? throw new InvalidOperationException("No Japanese font.");
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find("EventTalkScene") is not null, maxFrames: 600);
        var scene = driver.Find<EventTalkScene>("EventTalkScene");
        var context = scene.Context!;
        var shots = new Dictionary<string, Func<bool>>(StringComparer.Ordinal)
        {
            ["talk-cut-in.png"] = () => CutInSettled(scene),
            ["talk-blur.png"] = () => scene.BGBlur is { Enabled: true },
            ["talk-centre-text.png"] = () => Current(scene) == TalkCommandType.WaitTap && context.TalkDataList![scene.TalkCount - 2].Command == TalkCommandType.CenterTextEx,
            ["talk-new-fighter.png"] = () => context.GetNewCharacterAnimator() is not null && Current(scene) == TalkCommandType.WaitTap,
        };
        var slowest = 0.0;
        var watch = new System.Diagnostics.Stopwatch();
        driver.StepUntil(() =>
        {
            foreach (var (name, ready) in shots.ToList())
            {
                if (ready())
                {
                    driver.SaveScreenshot(Artifacts.Screenshot(name));
                    shots.Remove(name);
                }
            }
            if (scene.SystemMessage is { ActiveInHierarchy: true })
            {
                driver.Click(scene.SystemMessage.Transform.Find("OKButton")!.GameObject);
            }
            else if (!context.IsEnd && Current(scene) == TalkCommandType.WaitTap && Time.FrameCount % 20 == 0)
            {
                driver.Click(scene.BgImage!.GameObject);
            }
            slowest = Math.Max(slowest, watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            return context.IsEnd;
        }, maxFrames: 3000);

        Console.Error.WriteLine($"[TalkCommandsWindowTests] slowest frame {slowest:0.0} ms");
        Assert.Empty(shots);
    }

    private static TalkCommandType? Current(EventTalkScene scene) =>
        scene.Context?.TalkDataList is { } list && scene.TalkCount >= 0 && scene.TalkCount < list.Count ? list[scene.TalkCount].Command : null;

    /// <summary>The close-up's cut-in has slid into place.</summary>
    private static bool CutInSettled(EventTalkScene scene) =>
        scene.Context?.TalkDataList?.Any(data => data.Command == TalkCommandType.CutIn && data.Obj is { IsDestroyed: false } obj
            && Math.Abs(obj.Transform.LocalPosition.X) < 1f) == true;

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(TalkShowcase.FolderVariable, null);
        Environment.SetEnvironmentVariable(TalkShowcase.TalkIdsVariable, null);
        Environment.SetEnvironmentVariable(LectureShowcase.FolderVariable, null);
        scripts.Delete(recursive: true);
        pictures.Delete(recursive: true);
    }
}
