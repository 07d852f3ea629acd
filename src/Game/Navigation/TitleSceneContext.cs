using System.Collections;
using Data;
using Engine;
using Engine.Device;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;

namespace Navigation;

/// <summary>
/// The title's context. The title module's preload applies the stored sound volumes; its sign-in routine readies the
/// title music, the title's own effect and every downloadable effect, signs in with the stored player id and the login
/// hash or creates a new user, and stores the player's record. The boot holds the sign-in back with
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
    public Coroutine? EntranceSoundTask { get; private set; }

    /// <summary>The landing logo's effect is ready to play, or its readying gave up.</summary>
    public bool EntranceSoundReady => EntranceSoundTask is { IsDone: true };

    /// <summary>The readying of every downloadable effect, started by the sign-in; the start sequence waits for it.</summary>
    public Coroutine? SoundLoadTask { get; set; }

    /// <summary>Why the sign-in ended without a player record, when it did.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>
    /// The sign-in stopped before making a player, as the stored account could not be read back: the player is to
    /// choose between the transfer code and a new player (<see cref="NewPlayerChosen"/>, then <see cref="SignInPlayer"/>).
    /// </summary>
    public bool AccountLost { get; private set; }

    /// <summary>The player chose to start anew although the stored account was lost.</summary>
    public bool NewPlayerChosen { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
    }

    /// <summary>The sign-in routine; it ends with the player stored, or with <see cref="Failure"/> or <see cref="AccountLost"/> set.</summary>
    public IEnumerator CallAPIs(Preferences preferences)
    {
        while (Blocking)
        {
            yield return null;
        }
        EntranceSoundTask = SoundManager.Ready(SoundIDWork.SETitleAppear);
        yield return SoundManager.BGMPlayer.Ready([SoundIDWork.BGMTitle]);
        var manifest = AssetManager.GetAssetBundleManager().GetManifestLoader();
        yield return manifest.Load();
        SoundLoadTask = SoundManager.Ready(SoundIds(manifest.Manifest?.GetAllAssetBundles() ?? []));
        BGMLoaded = true;
        yield return SignInPlayer(preferences);
    }

    /// <summary>Signs in with the stored player, or makes a new one; stops with <see cref="AccountLost"/> instead of making one silently.</summary>
    public IEnumerator SignInPlayer(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        AccountLost = preferences.AccountLost && !NewPlayerChosen;
        if (AccountLost)
        {
            yield break;
        }
        if (preferences.AccountLost)
        {
            // A player id without its device id can sign no one in.
            preferences.DeleteKey(PlayerIdKey);
        }
        var deviceId = DeviceId.GetOrCreate(preferences);
        int playerId;
        if (preferences.HasKey(PlayerIdKey))
        {
            playerId = preferences.GetInt(PlayerIdKey);
            yield return new Login
            {
                Request = { player_id = playerId, platform_id = deviceId, hash = WebAPIController.GetLoginHash(playerId, deviceId) },
            }.Call();
        }
        else
        {
            var nonce = new GetNonce();
            yield return nonce.Call();
            if (nonce.Response is not { } nonceAnswer)
            {
                Failure = nonce.Error ?? new InvalidOperationException("[TitleSceneContext] get_nonce ended without an answer.");
                yield break;
            }
            var advertising = new Common.AdvertisingId();
            yield return advertising.Wait();
            var created = new CreateUser
            {
                Request = { platform_id = deviceId, platform_type = PlatformType, nonce_data = nonceAnswer.nonce_data, ad_id = advertising.Id },
            };
            yield return created.Call();
            if (created.Response is not { error_code: 0 } createdAnswer)
            {
                Failure = created.Error ?? new InvalidOperationException("[TitleSceneContext] create_user ended without a player.");
                yield break;
            }
            playerId = createdAnswer.player_id;
            preferences.SetInt(PlayerIdKey, playerId);
            preferences.Save();
        }

        yield return new CheckOpenStage { Request = { player_id = playerId } }.Call();
        yield return new OpenAchievement { Request = { player_id = playerId } }.Call();
        var playerData = new GetPlayerData { Request = { player_id = playerId } };
        yield return playerData.Call();
        if (playerData.Response is not { player_data: not null } answer)
        {
            Failure = playerData.Error ?? new InvalidOperationException("[TitleSceneContext] get_player_data ended without the player.");
            yield break;
        }
        PlayerData.StoreFrom(answer);
    }

    /// <summary>The sound ids of the manifest's sound bundles: each file name without its extensions.</summary>
    public static List<string> SoundIds(IEnumerable<string> bundleNames) =>
        [.. bundleNames
            .Where(static name => name.Contains(SoundFolder, StringComparison.OrdinalIgnoreCase))
            .Select(static name => System.IO.Path.GetFileNameWithoutExtension(name).Replace(".wav", string.Empty, StringComparison.Ordinal))];
}
