using MasterDataClient;

// A game client in a process of its own for the tests that kill it: signs up at the stand-in server at args[0] with
// the hash key args[1], then brings the master tables up to date in the temporary-cache folder args[2], once.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: MasterDataClient <server root> <hash key> <temporary-cache folder>");
    return 2;
}
using var client = new ClientProcess(args[0], args[1], args[2]);
client.SignUpAndUpdate();
Console.WriteLine("done");
return 0;
