/*
 * Fills the profile's context in one coroutine: it takes the signed-in player, looks up the
 * profile by player id and loads one icon per owned fighter through a new loader.
 */
using System.Collections;
using Data;
using Data.Player;
using Navigation;
using Orvik.AssetManagement;

namespace UserInfo;

/// <summary>The user-information screen's preload: the player's records and the icon of every fighter owned.</summary>
public sealed class UserInfoScenePreload : IScenePreload<UserInfoSceneContext>
{
    public IEnumerator Preload(UserInfoSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // A context used before still holds its old loader, which is disposed before the new one
        // replaces it.
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        var player = context.PlayerData = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The user information needs a signed-in player.");
        context.UserData = Profile.Manager.Get(player.PlayerID);
        assets.Add(Character.Manager.GetAll().Select(fighter => AssetPathGetting.GetCharacterIcon(fighter.CharacterID)));
        yield return assets.Load();
    }
}
