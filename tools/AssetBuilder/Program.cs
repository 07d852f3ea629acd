using System.Globalization;
using AssetBuilder.Building;

// AssetBuilder --out FOLDER [--master FOLDER] [--settings FILE] [--preview FOLDER]
// Draws the placeholder assets from the sample master tables and writes the enciphered bundles, the manifest and the
// banners the stand-in serves (in "banners/");
// --preview also writes every asset as a plain file, to look at.
// The asset key is read from the settings file's "StandIn:AssetKey" (the stand-in server's settings by default).
var options = args.Select((value, index) => (value, index)).Where(a => a.value.StartsWith("--", StringComparison.Ordinal))
    .ToDictionary(a => a.value[2..], a => a.index + 1 < args.Length ? args[a.index + 1] : string.Empty, StringComparer.Ordinal);
var repository = Directory.GetCurrentDirectory();
if (!options.TryGetValue("out", out var output) || output.Length == 0)
{
    Console.Error.WriteLine("usage: AssetBuilder --out FOLDER [--master FOLDER] [--settings FILE] [--preview FOLDER]");
    return 2;
}
var master = options.GetValueOrDefault("master") ?? Path.Combine(repository, "server", "StandIn", "data", "master");
var settingsFile = options.GetValueOrDefault("settings") ?? Path.Combine(repository, "server", "StandIn", "appsettings.json");
if (AssetKeySetting.Read(settingsFile) is not { } assetKey)
{
    Console.Error.WriteLine($"AssetBuilder: {settingsFile} sets no StandIn:AssetKey of 64 hexadecimal digits.");
    return 1;
}
var report = AssetBuild.BuildIfStale(master, output, assetKey, Console.Out, options.GetValueOrDefault("preview"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"AssetBuilder: {report.BundleCount} bundles, {report.WrittenCount} files written{(report.WasCurrent ? " (up to date)" : string.Empty)} in {report.Elapsed.TotalSeconds:0.0} s: {Path.GetFullPath(output)}"));
return 0;
