using System.Collections;
using Common.Data;
using Common.Tutorial;
using Data.Master;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Owned = Data.Player;

namespace Navigation;

/// <summary>
/// The PVP top's context ("PVPTopScene"): the PVP top module's preload fetches the league and the treasure-box slots,
/// fills the box store, loads every picture the lobby shows at once under the loading bar, readies the music and sounds
/// and picks the first-visit lecture of the visit. With PVP closed (game status 2 in the league answer) it stops at
/// once and loads nothing; a call that fails, or an answer without its record, ends the preload with an error, which
/// the scene switcher raises in its error event.
/// </summary>
public sealed class PVPTopSceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "PVPTopScene";

    /// <summary>The talk of the visit's lecture; 0 when the lecture has none.</summary>
    public int TutorialLoadPath { get; set; }

    /// <summary>The league answer reported PVP closed for maintenance.</summary>
    public bool IsStop { get; set; }

    /// <summary>A first-visit lecture runs on this visit.</summary>
    public bool IsTutorial { get; set; }

    /// <summary>This visit follows a finished PVP battle.</summary>
    public bool FromBattle { get; set; }

    /// <summary>The lecture step to run; 0 without one.</summary>
    public TutorialStatus Status { get; set; }

    /// <summary>The lobby's loader; every viewer of the screen takes its pictures from it. Disposed with the context.</summary>
    public IAssetLoader? Assets { get; set; }

    public PvpLeagueInfo? LeagueInfo { get; set; }

    /// <summary>The treasure-box slots the server has, filled or empty; one slot view each.</summary>
    public int SlotCount { get; set; }

    /// <summary>The selected fighter's decks in store order; the fighter change refills it.</summary>
    public List<Owned.Deck> SelectDeckList { get; set; } = [];

    /// <summary>The fighters whose name and icon pictures the loader holds since the preload.</summary>
    public List<int> CharacterLoadedList { get; set; } = [];

    public LoadSceneContext? LoadSceneContextData { get; set; }

    /// <summary>
    /// The skeleton a fighter's figure needs: the costume the player dressed it in, else its first costume; empty
    /// when the master has neither.
    /// </summary>
    public static string FigurePath(int characterId)
    {
        var costumeId = Owned.Character.Manager.Get(characterId)?.CostumeID is { } worn && CharacterCostumeMaster.Manager.Get(worn) is not null
            ? worn
            : CharacterStatusMaster.Manager.Get(characterId)?.InitCostumeID ?? 0;
        return CharacterCostumeMaster.Manager.Get(costumeId) is { } costume ? AssetPathGetting.GetBattleCharacter(costume.Spine) : string.Empty;
    }

    /// <summary>Queues the fighter's decks into <see cref="SelectDeckList"/> afresh, with each card's icon.</summary>
    public void FillDecks(int characterId)
    {
        SelectDeckList.Clear();
        foreach (var deck in Owned.Deck.Manager.GetAll().Where(deck => deck.CharacterID == characterId))
        {
            SelectDeckList.Add(deck);
            foreach (var card in deck.Cards.Where(card => card.SkillID != 0))
            {
                Assets?.Add(AssetPathGetting.GetSkillIcon(card.SkillID));
            }
        }
    }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        Common.LayoutPictures.Forget(SceneName, Assets);
        Assets?.Dispose();
        Assets = null;
    }
}
