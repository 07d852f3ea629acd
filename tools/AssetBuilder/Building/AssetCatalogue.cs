/*
 * Lists the generators that make up a build, which AssetBuild passes to BuildStamp to become one
 * stamped part each. A part takes its name from its generator's type, and the recorded stamps are
 * keyed by that name, so a type listed twice makes the build throw. Order counts only for the
 * whole build's stamp, which joins the parts in turn: moving an entry renames the shared folder
 * but makes no part stale.
 */
using AssetBuilder.Fighters;
using AssetBuilder.Generators;
using AssetBuilder.Sounds;

namespace AssetBuilder.Building;

/// <summary>Every family of placeholder assets the build packs; adding a family is one line here.</summary>
internal static class AssetCatalogue
{
    /// <summary>
    /// Every constructor here runs even when only the stamp is wanted; Generate is called later,
    /// for stale parts, in parallel, so generators sharing the context must not change it
    /// unguarded.
    /// </summary>
    public static IReadOnlyList<IAssetGenerator> Generators(string masterFolder, ArtContext context) =>
    [
        new FighterGenerator(masterFolder),
        new SoundGenerator(context.World.BattleSounds),
        new FighterIconGenerator(context),
        new FighterNameGenerator(context),
        new VersusPictureGenerator(context),
        new CardArtGenerator(context),
        new CollectionArtGenerator(context),
        new BattleSkillArtGenerator(context),
        new StatusIconGenerator(context),
        new BattleHeaderArtGenerator(context),
        new BattleEffectArtGenerator(context),
        new BattleCutinArtGenerator(context),
        new ItemIconGenerator(context),
        new BackgroundGenerator(context),
        new BattleStageGenerator(masterFolder),
        new LoadingCharacterGenerator(context),
        new BannerGenerator(context),
        new TreasureBoxPartsGenerator(),
        new SkillBadgeGenerator(context),
        new LayoutPictureGenerator(context),
        new StoryIconGenerator(context),
        new StoryMapArtGenerator(context),
        new HomeBannerGenerator(context),
        new ServedBannerGenerator(masterFolder, context),
        new LecturePictureGenerator(context),
        new ResultArtGenerator(context),
        new TalkCharacterGenerator(context),
        new TalkStageGenerator(masterFolder, context),
        new LoginBonusArtGenerator(context),
        new ShopArtGenerator(masterFolder, context),
        new GashaArtGenerator(masterFolder, context),
        new WeekdayEventArtGenerator(context),
    ];
}
