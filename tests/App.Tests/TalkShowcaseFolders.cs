using App.Lectures;
using App.Talk;
using AssetBuilder;
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using AssetBuilder.Generators;
using TestSupport;

namespace App.Tests;

/// <summary>
/// The talk showcase's folders for one sample talk: its two script files copied from the stand-in's samples and the
/// asset builder's talk art written as its preview writes it, named to the showcase by its environment variables.
/// </summary>
internal sealed class TalkShowcaseFolders : IDisposable
{
    private readonly DirectoryInfo scripts = Directory.CreateTempSubdirectory("talks");
    private readonly DirectoryInfo pictures = Directory.CreateTempSubdirectory("talk-pictures");

    /// <param name="sampleFolder">The talk's folder under the stand-in's talk scripts ("" for the top).</param>
    /// <param name="alone">The talk plays as a screen of its own rather than laid over the stand-in home.</param>
    public TalkShowcaseFolders(int talkId, string sampleFolder, bool alone, Func<string, ArtContext, IEnumerable<IAssetGenerator>> generators)
    {
        ArgumentNullException.ThrowIfNull(generators);
        var root = Artifacts.RepositoryRoot();
        var samples = Path.Combine(root, "server", "StandIn", "data", "web", "talkscript", sampleFolder);
        var folder = Directory.CreateDirectory(Path.Combine(scripts.FullName, "EventTalk"));
        foreach (var kind in new[] { "Talk", "Msg" })
        {
            var name = $"{kind}_{talkId:00000000}.txt";
            File.Copy(Path.Combine(samples, name), Path.Combine(folder.FullName, name));
        }
        var master = Path.Combine(root, "server", "StandIn", "data", "master");
        var context = new ArtContext(SampleWorld.Read(master), Lettering.Locate(TextWriter.Null));
        foreach (var asset in generators(master, context).SelectMany(generator => generator.Generate()))
        {
            var path = Path.Combine(pictures.FullName, asset.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, asset.Data);
        }
        Environment.SetEnvironmentVariable(TalkShowcase.FolderVariable, scripts.FullName);
        Environment.SetEnvironmentVariable(TalkShowcase.TalkIdsVariable, talkId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Environment.SetEnvironmentVariable(TalkShowcase.AloneVariable, alone ? "1" : null);
        Environment.SetEnvironmentVariable(LectureShowcase.FolderVariable, pictures.FullName);
    }

    public void Dispose()
    {
        foreach (var variable in new[] { TalkShowcase.FolderVariable, TalkShowcase.TalkIdsVariable, TalkShowcase.AloneVariable, LectureShowcase.FolderVariable })
        {
            Environment.SetEnvironmentVariable(variable, null);
        }
        TestFolders.Delete(scripts);
        TestFolders.Delete(pictures);
    }
}
