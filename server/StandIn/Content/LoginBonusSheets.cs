/*
 * Settable data holders whose lists, strings and nested objects start out empty rather than null,
 * so a value left unset can be read without a null check; character_id alone may be null.
 * Milestone inherits the reward fields and adds the day it belongs to.
 */
namespace StandIn.Content;

/// <summary>The daily sheet and the total-login milestones of the login bonus ("data/login_bonus.yaml").</summary>
public sealed class LoginBonusSheets
{
    public DailySheet daily { get; set; } = new();
    public TotalMilestones total { get; set; } = new();

    public sealed class DailySheet
    {
        public int sheet_no { get; set; }
        public string text { get; set; } = string.Empty;
        public int? character_id { get; set; }
        public string bg_name { get; set; } = string.Empty;
        public string image_path { get; set; } = string.Empty;
        /// <summary>
        /// A plain Reward carries no day number, unlike a Milestone.
        /// </summary>
        public List<Reward> days { get; set; } = [];
    }

    public sealed class TotalMilestones
    {
        public string text { get; set; } = string.Empty;

        /// <summary>In rising order of <see cref="Milestone.day"/>.</summary>
        public List<Milestone> milestones { get; set; } = [];
    }

    /// <summary>
    /// Left unsealed because Milestone derives from it.
    /// </summary>
    public class Reward
    {
        public int category { get; set; }
        public int id { get; set; }
        public int num { get; set; }
    }

    public sealed class Milestone : Reward
    {
        public int day { get; set; }
    }
}
