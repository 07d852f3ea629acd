using System.Collections;
using Data;
using Engine.Device;
using Navigation;
using Orvik.AssetManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;

namespace Title;

/// <summary>
/// The title's sign-in: readies the title music, the title's own effect and every downloadable effect, signs in with
/// the stored player id and the login hash or creates a new user, and stores the player's record.
/// </summary>
public static class TitleSignIn
{
    /// <summary>The sign-in routine; it ends with the player stored, or with the context's failure or lost account set.</summary>
    public static IEnumerator CallAPIs(TitleSceneContext context, Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(context);
        while (context.Blocking)
        {
            yield return null;
        }
        context.EntranceSoundTask = SoundManager.Ready(SoundIDWork.SETitleAppear);
        yield return SoundManager.BGMPlayer.Ready([SoundIDWork.BGMTitle]);
        var manifest = AssetManager.GetAssetBundleManager().GetManifestLoader();
        yield return manifest.Load();
        context.SoundLoadTask = SoundManager.Ready(SoundIds(manifest.Manifest?.GetAllAssetBundles() ?? []));
        context.BGMLoaded = true;
        yield return SignInPlayer(context, preferences);
    }

    /// <summary>Signs in with the stored player, or makes a new one; stops with the account lost instead of making one silently.</summary>
    public static IEnumerator SignInPlayer(TitleSceneContext context, Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(preferences);
        context.AccountLost = preferences.AccountLost && !context.NewPlayerChosen;
        if (context.AccountLost)
        {
            yield break;
        }
        if (preferences.AccountLost)
        {
            // A player id without its device id can sign no one in.
            preferences.DeleteKey(TitleSceneContext.PlayerIdKey);
        }
        var deviceId = DeviceId.GetOrCreate(preferences);
        int playerId;
        if (preferences.HasKey(TitleSceneContext.PlayerIdKey))
        {
            playerId = preferences.GetInt(TitleSceneContext.PlayerIdKey);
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
                context.Failure = nonce.Error ?? new InvalidOperationException("[TitleSceneContext] get_nonce ended without an answer.");
                yield break;
            }
            var advertising = new Common.AdvertisingId();
            yield return advertising.Wait();
            var created = new CreateUser
            {
                Request = { platform_id = deviceId, platform_type = TitleSceneContext.PlatformType, nonce_data = nonceAnswer.nonce_data, ad_id = advertising.Id },
            };
            yield return created.Call();
            if (created.Response is not { error_code: 0 } createdAnswer)
            {
                context.Failure = created.Error ?? new InvalidOperationException("[TitleSceneContext] create_user ended without a player.");
                yield break;
            }
            playerId = createdAnswer.player_id;
            preferences.SetInt(TitleSceneContext.PlayerIdKey, playerId);
            preferences.Save();
        }

        yield return new CheckOpenStage { Request = { player_id = playerId } }.Call();
        yield return new OpenAchievement { Request = { player_id = playerId } }.Call();
        var playerData = new GetPlayerData { Request = { player_id = playerId } };
        yield return playerData.Call();
        if (playerData.Response is not { player_data: not null } answer)
        {
            context.Failure = playerData.Error ?? new InvalidOperationException("[TitleSceneContext] get_player_data ended without the player.");
            yield break;
        }
        PlayerData.StoreFrom(answer);
    }

    /// <summary>The sound ids of the manifest's sound bundles: each file name without its extensions.</summary>
    public static List<string> SoundIds(IEnumerable<string> bundleNames) =>
        [.. bundleNames
            .Where(static name => name.Contains(TitleSceneContext.SoundFolder, StringComparison.OrdinalIgnoreCase))
            .Select(static name => System.IO.Path.GetFileNameWithoutExtension(name).Replace(".wav", string.Empty, StringComparison.Ordinal))];
}
