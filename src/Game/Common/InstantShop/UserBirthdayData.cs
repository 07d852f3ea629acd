namespace Common.InstantShop;

/// <summary>The signed-in player's age as the pop-up shop reads it: adult from 20 by today's date in the game's time zone.</summary>
public sealed class UserBirthdayData
{
    /// <summary>The stored birthday, "y-m-d".</summary>
    private string? birthdayStr;

    public bool IsAdultUser { get; private set; }

    /// <summary>Cleared for a minor and never set: the server limits minors through each pack's buyable flag.</summary>
    public bool IsOverUserAmount { get; private set; }

    public void SetBirthDay() => birthdayStr = global::Data.PlayerData.Manager.Get()?.BirthdayData;

    /// <summary>Whole years since the birthday by the game's date; 0 for a birthday that does not read.</summary>
    public int ConfirmAge() => BirthdayDate.Age(birthdayStr, DateOnly.FromDateTime(Orvik.WebAPI.Time.NowOffset.ToOffset(GameCalendar.Offset).DateTime));

    public void CheckUserAdult() => IsAdultUser = ConfirmAge() >= BirthdayDate.AdultAge;

    public void CheckUserAmountOver()
    {
        if (!IsAdultUser)
        {
            IsOverUserAmount = false;
        }
    }

    public bool GetIsAdultUser() => IsAdultUser;

    public bool GetIsOverUserAmount() => IsOverUserAmount;
}
