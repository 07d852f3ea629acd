using Battle.Interface;
using Data.Master;
using Orvik.AssetManagement;

namespace Battle;

/// <summary>The assets a battle shows or plays, as the three battle screens' preloads gather them into one loader.</summary>
public static class BattleAssetPaths
{
    /// <summary>Every asset the battle of <paramref name="env"/> shows or plays, each once, in the order they are gathered.</summary>
    public static IReadOnlyList<string> Gather(IBattleEnvironment env)
    {
        ArgumentNullException.ThrowIfNull(env);
        return Distinct(add =>
        {
            var player = env.Player;
            AddFighter(player, add);
            foreach (var motion in MotionMaster.GetMotions(player.Params.CharacterID))
            {
                add(BattleSound(motion.SoundID));
            }
            foreach (var card in env.Deck.Cards)
            {
                add(BattleSound(card.MotionMaster?.SoundID));
            }
            AddVoices(player, add);
            var enemies = env.RoundData.Select(static round => round.Enemy).ToList();
            enemies.ForEach(enemy => add(enemy.SpineAssetPath));
            enemies.ForEach(enemy => add(enemy.IconAssetPath));
            enemies.ForEach(enemy => add(enemy.NameAssetPath));
            foreach (var enemy in enemies)
            {
                foreach (var motion in MotionMaster.GetMotions(enemy.Params.CharacterID))
                {
                    add(BattleSound(motion.SoundID));
                }
            }
            enemies.ForEach(enemy => AddVoices(enemy, add));
            AddCardArt(env, add);
            if (env.Stage.BackgroundMaster is { } background)
            {
                add(AssetPathGetting.GetBattleStage(background.Name));
            }
        });
    }

    /// <summary>The paths <paramref name="gather"/> names, each once (without regard to case) and in the order first named; empty ones left out.</summary>
    public static IReadOnlyList<string> Distinct(Action<Action<string?>> gather)
    {
        ArgumentNullException.ThrowIfNull(gather);
        var paths = new List<string>();
        gather(path =>
        {
            if (!string.IsNullOrEmpty(path) && !paths.Contains(path, StringComparer.OrdinalIgnoreCase))
            {
                paths.Add(path);
            }
        });
        return paths;
    }

    public static void AddFighter(Controllers.Fighter fighter, Action<string?> add)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        ArgumentNullException.ThrowIfNull(add);
        add(fighter.SpineAssetPath);
        add(fighter.IconAssetPath);
        add(fighter.NameAssetPath);
    }

    /// <summary>The player's cards' icons, cut-ins and names, every enemy card's cut-in and name, every card's line art, the hand's and cut-ins' own pictures, the status icons and the header's and announcements' pictures.</summary>
    public static void AddCardArt(IBattleEnvironment env, Action<string?> add)
    {
        ArgumentNullException.ThrowIfNull(env);
        ArgumentNullException.ThrowIfNull(add);
        foreach (var card in env.Deck.Cards)
        {
            add(UI.CardArtPaths.Icon(card));
            add(UI.CardArtPaths.Cutin(card));
            add(UI.CardArtPaths.CutinName(card));
            add(UI.CardArtPaths.HighRarityCutin1(card));
            add(UI.CardArtPaths.HighRarityCutin2(card));
        }
        foreach (var card in env.RoundData.SelectMany(static round => round.EnemyAI?.Skills ?? []))
        {
            add(UI.CardArtPaths.Cutin(card));
            add(UI.CardArtPaths.CutinName(card));
            add(UI.CardArtPaths.HighRarityCutin1(card));
            add(UI.CardArtPaths.HighRarityCutin2(card));
        }
        AddInterfacePictures(add);
    }

    /// <summary>The pictures of the battle's interface itself: the hand's, the cut-ins', the status icons, the header's and the effects'.</summary>
    public static void AddInterfacePictures(Action<string?> add)
    {
        ArgumentNullException.ThrowIfNull(add);
        foreach (var picture in BattleSkillPictures.All().Concat(BattleCutinPictures.All()).Concat(StatusIconPictures.All()).Concat(BattleHeaderPictures.All()).Concat(BattleEffectPictures.All()))
        {
            add(picture);
        }
    }

    public static void AddVoices(Controllers.Fighter fighter, Action<string?> add)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        ArgumentNullException.ThrowIfNull(add);
        if (fighter.VoiceMaster is { } voice)
        {
            add(BattleSound(voice.AttackLight));
            add(BattleSound(voice.AttackHeavy));
            add(BattleSound(voice.AttackFinish));
            add(BattleSound(voice.LoseDown));
        }
    }

    public static string? BattleSound(string? id) => string.IsNullOrEmpty(id) ? null : AssetPathGetting.GetBattleSound(id);
}
