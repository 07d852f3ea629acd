using StandIn;

var server = StandInServer.Create(args);
await server.RunAsync();
