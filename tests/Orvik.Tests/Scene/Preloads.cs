using System.Collections;

namespace Orvik.Tests.Scene;

/// <summary>Preload routines of known shapes.</summary>
public static class Preloads
{
    public static IEnumerator Yields(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return null;
        }
    }

    public static IEnumerator ThrowsAfter(int yields, Exception exception)
    {
        for (var i = 0; i < yields; i++)
        {
            yield return null;
        }
        throw exception;
    }

    /// <summary>One frame, then <paramref name="inner"/> run inside this routine.</summary>
    public static IEnumerator Around(IEnumerator inner)
    {
        yield return null;
        yield return inner;
    }

    public static IEnumerator Wait(object instruction)
    {
        yield return instruction;
    }

    /// <summary>Yields <paramref name="count"/> times; <paramref name="onFinally"/> runs however the routine ends.</summary>
    public static IEnumerator Guarded(int count, Action onFinally)
    {
        try
        {
            for (var i = 0; i < count; i++)
            {
                yield return null;
            }
        }
        finally
        {
            onFinally();
        }
    }
}
