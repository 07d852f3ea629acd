/*
 * Covers the state a call object holds by itself, without a controller or server. Errors form a
 * list with the newest in front, and Error reads that front entry. GetError and ThrowIfError
 * search the list by kind, where NoError matches nothing in the first but means any error in the
 * second.
 */
using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

public class CallObjectTests
{
    [Fact]
    public void A_new_call_has_an_empty_request_and_nothing_else()
    {
        var call = new EchoCall();

        Assert.NotNull(call.Request);
        Assert.Null(call.Request.token);
        Assert.Null(call.Response);
        Assert.False(call.IsDone);
        Assert.Empty(call.Errors);
        Assert.Null(call.Error);
        Assert.True(call.RequiresInputLock);
    }

    [Fact]
    public void Each_error_written_goes_in_front()
    {
        var call = new EchoCall();
        var older = new InvalidOperationException("older");
        var newer = new WebAPIException(WebAPIExceptionType.ErrorAction, 2);

        call.Error = older;
        call.Error = newer;

        Assert.Equal([newer, older], call.Errors);
        Assert.Same(newer, call.Error);
    }

    [Fact]
    public void Errors_are_found_by_kind_from_the_newest()
    {
        var call = new EchoCall();
        var decoding = new InvalidDataException("broken");
        var olderRefusal = new WebAPIException(WebAPIExceptionType.ErrorAction, 1);
        var newerRefusal = new WebAPIException(WebAPIExceptionType.ErrorAction, 2);
        call.Error = olderRefusal;
        call.Error = newerRefusal;
        call.Error = decoding;

        // The newest error is an InvalidDataException, which has no kind, so the search passes
        // over it to the newer of the two refusals.
        Assert.Same(newerRefusal, call.GetError(WebAPIExceptionType.ErrorAction));
        Assert.Null(call.GetError(WebAPIExceptionType.InvalidResult));
        Assert.Null(call.GetError(WebAPIExceptionType.NoError));
        Assert.Same(newerRefusal, Assert.Throws<WebAPIException>(() => call.ThrowIfError(WebAPIExceptionType.ErrorAction)));
        // With NoError the newest error is thrown whatever its type, here the decoding failure.
        Assert.Same(decoding, Assert.Throws<InvalidDataException>(() => call.ThrowIfError(WebAPIExceptionType.NoError)));
        // No error of this kind was written, so the call must return quietly although others are
        // present.
        call.ThrowIfError(WebAPIExceptionType.InvalidResult);
    }

    [Fact]
    public void Without_errors_nothing_is_thrown()
    {
        new EchoCall().ThrowIfError(WebAPIExceptionType.NoError);
    }
}
