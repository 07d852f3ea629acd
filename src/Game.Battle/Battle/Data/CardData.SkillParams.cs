using Data.Master;

namespace Battle.Data;

public sealed partial class CardData
{
    /// <summary>One effect of a card: its kind and reference from the effect code, whom it targets and how strong it is.</summary>
    public sealed class SkillParams
    {
        public SkillParams(int code, int target, int parameter, int duration, int probability)
        {
            Type = SkillEffectCode.KindOf(code);
            Reference = SkillEffectCode.ReferenceOf(code);
            Target = (SkillTargetType)target;
            Parameter = parameter;
            Duration = duration;
            Probability = probability;
            AbnormalMaster = SkillAbnormalStateMaster.Manager.Get(code);
        }

        public SkillParamType Type { get; }

        public ReferenceParamType Reference { get; }

        public SkillTargetType Target { get; }

        /// <summary>A percentage or a status value, by kind.</summary>
        public int Parameter { get; }

        /// <summary>Turns a status lasts.</summary>
        public int Duration { get; }

        /// <summary>Percent chance that the card's extra effects fire.</summary>
        public int Probability { get; }

        /// <summary>The status row of the full effect code, for the card detail; none when there is none.</summary>
        public SkillAbnormalStateMaster? AbnormalMaster { get; }
    }
}
