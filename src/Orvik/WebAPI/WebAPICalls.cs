using System.Collections;
using Orvik.WebAPI;

namespace WebAPI;

/// <summary>
/// How the client makes a call: through the web API client's queue. It sits in the namespace of the game's calls, so
/// the code that names a call finds how to make it.
/// </summary>
public static class WebAPICalls
{
    extension<TRequest, TResponse>(WebAPI<TRequest, TResponse> call)
        where TRequest : RequestBase, new()
        where TResponse : ResponseBase
    {
        /// <summary>Queues the call and waits, a frame at a time, until it is done.</summary>
        public IEnumerator Call()
        {
            call.Token = EmptyDisposable.Instance;
            WebAPIController.Request(call);
            while (!call.IsDone)
            {
                yield return null;
            }
        }
    }
}
