/*
 * Runs before the collection screen opens and passes everything through the shared context: the
 * lists and the loader put there are what CollectionScene.Initialize reads. The steps depend on
 * their order, since the pictures to queue are picked from lists that the server's answer fills. A
 * missing player, a failed call or an empty answer throws and ends the preload.
 */
using System.Collections;
using Common;
using Data;
using Navigation;
using Orvik.AssetManagement;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;

namespace Collection;

/// <summary>
/// The collection's preload: fetches the collection, makes the card, fighter and comic entries, loads the pictures of
/// the first pages under the loading bar and readies the screen's sounds.
/// </summary>
public sealed class CollectionScenePreload : IScenePreload<CollectionSceneContext>
{
    private static readonly string[] sounds =
    [
        SoundIDWork.SEOK, SoundIDWork.SECancel, SoundIDWork.SETabPush, SoundIDWork.SEPopupAppeal, SoundIDWork.SEPopupDelete, SoundIDWork.SEPushNGButton,
    ];

    public IEnumerator Preload(CollectionSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // A context used for a second visit still holds its earlier loader, which is released
        // before being replaced.
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        context.SkillList = [];
        context.CharacterList = [];
        context.ComicList = [];
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The collection needs a signed-in player.");
        var call = new GetCollectionList { Request = { player_id = player.PlayerID } };
        yield return call.Call();
        // Checked before the response is read, so a server error surfaces as itself and not as a
        // missing answer.
        call.ThrowIfError(WebAPIExceptionType.NoError);
        context.Read(call.Response ?? throw new InvalidDataException($"{call.Path} came without an answer."));
        assets.Add(CollectionPictures.FirstCards(context.SkillList));
        assets.Add(CollectionPictures.FirstFighters(context.CharacterList));
        assets.Add(CollectionPictures.NotObtained);
        context.LoadSceneContextData?.SetAssets(assets);
        yield return assets.Load();
        yield return PreloadSounds.ReadyEach(sounds);
    }
}
