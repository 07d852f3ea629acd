using Orvik.WebAPI;

namespace Game.Tests.MasterData;

/// <summary>Starts the game's web API client of the current world on a scripted transport, with no input locks to count.</summary>
internal static class ScriptedWebAPI
{
    public static void Install(IClientFactory transport)
    {
        var converter = new MsgpackConverter();
        WebAPIController.Initialize(new WebAPISettings
        {
            HashKey = "key",
            BaseURL = "http://127.0.0.1:9",
            URLSuffix = string.Empty,
            AppVersionString = "1.0.0",
            ClientFactory = transport,
            RequestConverter = converter,
            ResponseConverter = converter,
        });
        // The web API only needs a lock to take.
        Orvik.Utility.InputLockSource.NotCover = () => EmptyDisposable.Instance;
    }
}
