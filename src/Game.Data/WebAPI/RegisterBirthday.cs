namespace WebAPI;

/// <summary>Registers the player's birthday, asked before the first premium-currency purchase.</summary>
public sealed class RegisterBirthday : Orvik.WebAPI.WebAPI<RegisterBirthday.RequestParams, RegisterBirthday.ResponseParams>
{
    public override string Path => "player/register_birthday.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int year { get; set; }

        /// <summary>1 to 12.</summary>
        public int month { get; set; }

        public int day { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
