namespace Orvik.Tests.WebAPI;

/// <summary>Stands in for the common UI's no-cover input lock and counts the locks held.</summary>
public sealed class LockCounter
{
    public int Held { get; private set; }

    public int Taken { get; private set; }

    public IDisposable Take()
    {
        Held++;
        Taken++;
        return new Lock(this);
    }

    private sealed class Lock(LockCounter owner) : IDisposable
    {
        private bool released;

        public void Dispose()
        {
            if (!released)
            {
                released = true;
                owner.Held--;
            }
        }
    }
}
