/*
 * Serves as a call's initial Token, so disposing it before replacement does nothing.
 */
namespace Orvik.WebAPI;

/// <summary>A disposable that holds nothing.</summary>
public sealed class EmptyDisposable : IDisposable
{
    public static readonly EmptyDisposable Instance = new();

    private EmptyDisposable()
    {
    }

    public void Dispose()
    {
    }
}
