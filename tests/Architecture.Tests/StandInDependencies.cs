using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text.Json;

namespace Architecture.Tests;

/// <summary>
/// The stand-in server ships the contract and nothing of the client: no engine, no framework client, no window
/// library and no asset builder, neither in what its build restores (which is what lands in its output folder) nor in
/// what its assembly references, however far down.
/// </summary>
public class StandInDependencies
{
    private static readonly string[] clientOnly = [Projects.Engine, Projects.Orvik, "Raylib-cs", Projects.AssetBuilder];

    [Fact]
    public void The_stand_ins_build_brings_no_engine_framework_client_window_library_or_asset_builder()
    {
        var brought = Restored(Path.Combine(RepositoryRoot(), "server", "StandIn", "obj", "project.assets.json"));

        Assert.Empty(brought.Intersect(clientOnly, StringComparer.OrdinalIgnoreCase));
        Assert.Contains(Projects.Contract, brought);
    }

    [Fact]
    public void The_stand_ins_assembly_references_none_of_them_however_far_down()
    {
        var referenced = ReferencedFrom(Projects.StandIn);

        Assert.Empty(referenced.Intersect(clientOnly, StringComparer.OrdinalIgnoreCase));
        Assert.Contains(Projects.Contract, referenced);
    }

    /// <summary>Every project and package a restore of the project brought, directly or through another.</summary>
    private static HashSet<string> Restored(string assetsFile)
    {
        using var assets = JsonDocument.Parse(File.ReadAllBytes(assetsFile));
        return assets.RootElement.GetProperty("libraries").EnumerateObject()
            .Select(library => library.Name.Split('/')[0])
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>The assembly and every assembly of the test's folder it references, and those they reference, by name.</summary>
    private static HashSet<string> ReferencedFrom(string root)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var waiting = new Queue<string>([root]);
        while (waiting.TryDequeue(out var name))
        {
            var file = Path.Combine(AppContext.BaseDirectory, name + ".dll");
            if (!seen.Add(name) || !File.Exists(file))
            {
                continue;
            }
            using var image = new PEReader(File.OpenRead(file));
            var metadata = image.GetMetadataReader();
            foreach (var reference in metadata.AssemblyReferences)
            {
                waiting.Enqueue(metadata.GetString(metadata.GetAssemblyReference(reference).Name));
            }
        }
        return seen;
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Client.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException($"No Client.slnx above {AppContext.BaseDirectory}.");
    }
}
