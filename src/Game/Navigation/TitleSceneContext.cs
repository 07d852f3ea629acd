using System.Collections;
using Engine;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The title's context. The title module's preload applies the stored sound volumes; its sign-in readies the title
/// music, the title's own effect and every downloadable effect, signs in with the stored player id and the login hash
/// or creates a new user, and stores the player's record. The boot holds the sign-in back with
/// <see cref="Blocking"/> until the web API client is set up; every later return to the title uses an unblocked
/// context.
/// </summary>
public sealed class TitleSceneContext : ISceneContext
{
    public const string SceneName = "TitleScene";
    public const string PlayerIdKey = "playerid";
    public const string SoundFolder = "/sound/";

    /// <summary>"3": a platform other than the two phone stores.</summary>
    public const string PlatformType = "3";

    /// <summary>While true the sign-in waits.</summary>
    public bool Blocking { get; set; }

    /// <summary>The title music is ready; the title starts it only then.</summary>
    public bool BGMLoaded { get; set; }

    /// <summary>
    /// The readying of the title's own effect, the landing logo's, started with the title music; the title holds the
    /// landing until it has ended, since no effect is built in and the download is the only source.
    /// </summary>
    public Coroutine? EntranceSoundTask { get; set; }

    /// <summary>The landing logo's effect is ready to play, or its readying gave up.</summary>
    public bool EntranceSoundReady => EntranceSoundTask is { IsDone: true };

    /// <summary>The readying of every downloadable effect, started by the sign-in; the start sequence waits for it.</summary>
    public Coroutine? SoundLoadTask { get; set; }

    /// <summary>Why the sign-in ended without a player record, when it did.</summary>
    public Exception? Failure { get; set; }

    /// <summary>
    /// The sign-in stopped before making a player, as the stored account could not be read back: the player is to
    /// choose between the transfer code and a new player (<see cref="NewPlayerChosen"/>, then the sign-in again).
    /// </summary>
    public bool AccountLost { get; set; }

    /// <summary>The player chose to start anew although the stored account was lost.</summary>
    public bool NewPlayerChosen { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
    }
}
