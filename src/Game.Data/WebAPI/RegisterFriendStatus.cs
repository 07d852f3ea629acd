namespace WebAPI;

/// <summary>Changes the follow relation with another player.</summary>
public sealed class RegisterFriendStatus : Orvik.WebAPI.WebAPI<RegisterFriendStatus.RequestParams, RegisterFriendStatus.ResponseParams>
{
    public override string Path => "player/register_friend_status.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int friend_id { get; set; }

        /// <summary>The change asked for (<c>Common.FriendChangeStatus</c>).</summary>
        public int friend_state { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
