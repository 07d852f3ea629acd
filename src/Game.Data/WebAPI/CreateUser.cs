namespace WebAPI;

/// <summary>Creates a new player for this device; the new id arrives in the common <c>player_id</c> of the answer.</summary>
public sealed class CreateUser : Orvik.WebAPI.WebAPI<CreateUser.RequestParams, CreateUser.ResponseParams>
{
    public override string Path => "player/create_user.php";

    public sealed class RequestParams : Orvik.WebAPI.RequestBase
    {
        /// <summary>The device id.</summary>
        public string? platform_id { get; set; }

        /// <summary>"1" Android, "2" iPhone, "3" any other platform.</summary>
        public string? platform_type { get; set; }

        /// <summary>The one-time value of the nonce answer, unchanged.</summary>
        public string? nonce_data { get; set; }

        /// <summary>The advertising id; empty when none arrived in time.</summary>
        public string? ad_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
