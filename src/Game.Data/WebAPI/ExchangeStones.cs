namespace WebAPI;

/// <summary>Spends premium currency on an action: a continue, a treasure box opened at once, a build-up re-allocated.</summary>
public sealed class ExchangeStones : Orvik.WebAPI.WebAPI<ExchangeStones.RequestParams, ExchangeStones.ResponseParams>
{
    /// <summary>Continues a lost battle.</summary>
    public const int ContinueAction = 1;

    /// <summary>Opens a treasure box at once; <see cref="RequestParams.extra_param"/> is its slot.</summary>
    public const int OpenBoxAction = 2;

    /// <summary>The refusal of an instant unlock for a box whose unlock date has passed, which opens from its slot.</summary>
    public const int BoxAlreadyUnlockedError = 101303;

    /// <summary>Re-allocates a fighter's build-up; <see cref="RequestParams.extra_param"/> is the fighter.</summary>
    public const int ReallocateAction = 3;

    public override string Path => "shop/exchange_stones.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int action_type { get; set; }

        /// <summary>The box's slot for action 2, the fighter for action 3; nil for a continue.</summary>
        public int? extra_param { get; set; }

        /// <summary>The new allocation for action 3; nil otherwise.</summary>
        public ExtraObject? extra_object { get; set; }
    }

    /// <summary>The build-up steps of each stat in a re-allocation.</summary>
    public sealed class ExtraObject
    {
        public int? hit_point { get; set; }

        public int? attack { get; set; }

        public int? defense { get; set; }

        public int? speed { get; set; }

        public int? mind { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The premium currency spent.</summary>
        public int use_count { get; set; }
    }
}
