using StandIn.Api;
using StandIn.Content;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The notices of the sample content.</summary>
public sealed class GetInformationListHandler(SampleContent content)
    : ApiHandler<GetInformationList, GetInformationList.RequestParams, GetInformationList.ResponseParams>
{
    protected override GetInformationList.ResponseParams Handle(GetInformationList.RequestParams request, ApiCall call) =>
        new() { information_list = new(content.Notices, StringComparer.Ordinal) };
}
