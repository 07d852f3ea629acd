namespace WebAPI;

/// <summary>Tells the server that a talk-only stage or an event talk was played through.</summary>
public sealed class FinishScenario : Orvik.WebAPI.WebAPI<FinishScenario.RequestParams, FinishScenario.ResponseParams>
{
    public override string Path => "battle/finish_scenario.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>The talk's id, which is its stage's id.</summary>
        public int stage_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
