/*
 * Tests Then, which starts a second stream from the first value of another. The observers of both
 * streams are captured in head and tail, so the test decides by hand when each one emits or ends,
 * and the log records what the subscriber hears.
 */
using R3;

namespace Orvik.Tests.Extensions;

public sealed class ObservableThenTests
{
    [Theory]
    [InlineData("value", "next 2, completed")]
    [InlineData("failure", "failed: first")]
    [InlineData("empty", "completed")]
    public void The_next_stream_starts_from_the_first_value_and_outlives_the_first_stream(string first, string heard)
    {
        Observer<int>? head = null;
        Observer<int>? tail = null;
        var tailDisposed = false;
        var log = new List<string>();
        using var subscription = Observable.Create<int>(o => { head = o; return Disposable.Empty; })
            .Then(value => Observable.Create<int>(o => { tail = o; return Disposable.Create(() => tailDisposed = true); }).Select(v => v * value))
            .Subscribe(v => log.Add($"next {v}"), r => log.Add(r.IsFailure ? $"failed: {r.Exception.Message}" : "completed"));

        switch (first)
        {
            case "value":
                head!.OnNext(2);
                // This second value must be ignored. The tail still multiplies by 2, so its value
                // 1 is heard as 1 * 2 = 2.
                head.OnNext(5);
                head.OnCompleted();
                // The end of the first stream must not end the second, which still has a value to
                // deliver.
                Assert.False(tailDisposed);
                tail!.OnNext(1);
                tail.OnCompleted();
                break;
            case "failure":
                head!.OnCompleted(Result.Failure(new InvalidOperationException("first")));
                break;
            // With no first value there is no second stream, so the completion passes straight
            // through.
            default:
                head!.OnCompleted();
                break;
        }

        Assert.Equal(heard, string.Join(", ", log));
    }
}
