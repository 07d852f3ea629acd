using Data.Master;

namespace Battle.Data;

/// <summary>A fighter's attack step counts and the rush and finishing motions it can use, from the motion tables.</summary>
public sealed class FighterMotionData
{
    /// <summary>
    /// The motions of a fighter; a fighter without finishing or rush motions, or a finishing motion without its
    /// parameters, is an <see cref="InvalidDataException"/>.
    /// </summary>
    public FighterMotionData(int characterID, int attackCount, int extraCount)
    {
        AttackCount = attackCount;
        ExtraCount = extraCount;
        var finish = FinishMotionMaster.Manager.Get(characterID)
            ?? throw new InvalidDataException($"Fighter {characterID} has no finishing motions.");
        FinishMotions = [.. finish.Motions.Select(motion => FinishMotionParamsMaster.Manager.Get(characterID, motion)
            ?? throw new InvalidDataException($"Finishing motion {motion} of fighter {characterID} has no parameters."))];
        RushMotions = [.. (RushMotionMaster.Manager.Get(characterID)
            ?? throw new InvalidDataException($"Fighter {characterID} has no rush motions.")).Motions];
        NormalFinishMotions = [.. FinishMotions.Where(static motion => motion.MotionType == MotionType.Normal)];
        ThrowFinishMotions = [.. FinishMotions.Where(static motion => motion.MotionType != MotionType.Normal)];
    }

    /// <summary>Steps of the fighter's normal attack.</summary>
    public int AttackCount { get; }

    /// <summary>Steps of the fighter's extra attack.</summary>
    public int ExtraCount { get; }

    /// <summary>Every finishing motion, in the order of the fighter's finishing-motion list.</summary>
    public List<FinishMotionParamsMaster> FinishMotions { get; }

    /// <summary>The rush motions' ids; a rush plays a random one per tap.</summary>
    public List<int> RushMotions { get; }

    public List<FinishMotionParamsMaster> NormalFinishMotions { get; }

    /// <summary>The throw, sweep and wrist-turn finishing motions.</summary>
    public List<FinishMotionParamsMaster> ThrowFinishMotions { get; }

    public bool HasThrowMotion => ThrowFinishMotions.Count > 0;
}
