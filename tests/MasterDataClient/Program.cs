using MasterDataClient;

// A game client in a process of its own for the tests that kill it: signs up at the stand-in server at args[0] with
// the hash key args[1], then brings the master tables up to date in the temporary-cache folder args[2], once. With
// the bundle server's root args[3] and its key args[4] (hexadecimal) it also brings the bundle cache up to date:
// "download" then says "done" and starts again and again until it is killed; "start" starts once and says how many
// bundles it listed and how many bundle bytes it fetched.
if (args.Length is not (3 or 6) || args.Length == 6 && args[5] is not ("download" or "start"))
{
    Console.Error.WriteLine("usage: MasterDataClient <server root> <hash key> <temporary-cache folder> [<asset root> <asset key> download|start]");
    return 2;
}
using var client = new ClientProcess(args[0], args[1], args[2]);
client.SignUpAndUpdate();
if (args.Length == 3)
{
    Console.WriteLine("done");
    return 0;
}
var key = Convert.FromHexString(args[4]);
client.StartAssets(args[3], key, args[2]);
var listed = client.DownloadBundles();
if (args[5] == "start")
{
    Console.WriteLine($"listed {listed} fetched {client.AssetBytes}");
    return 0;
}
Console.WriteLine("done");
while (true)
{
    client.StartAssets(args[3], key, args[2]);
    client.UpdateMasterData();
    client.DownloadBundles();
}
