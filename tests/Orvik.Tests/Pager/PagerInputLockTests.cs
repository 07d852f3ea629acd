/*
 * Checks that a pager takes an input lock while its pages move and gives it back when the movement
 * ends or is cut short. The constructor installs Take as the lock source, so a lock the pager asks
 * for there is counted here. The field taken only grows, while held drops again as locks are
 * disposed.
 */
using Orvik.Utility;

namespace Orvik.Tests.Pager;

public sealed class PagerInputLockTests : PagerTest
{
    private int held;
    private int taken;

    public PagerInputLockTests() => InputLockSource.NotCover = Take;

    /// <summary>
    /// Columns are the movement, whether the pager asks for locking, and the number of locks
    /// expected.
    /// </summary>
    public static TheoryData<string, bool, int> Movements => new()
    {
        { "flick", true, 1 },
        { "slow drag", true, 1 },
        { "arrow", true, 1 },
        { "flick", false, 0 },
        { "arrow", false, 0 },
    };

    [Theory]
    [MemberData(nameof(Movements))]
    public void The_input_is_locked_while_the_pages_move_when_the_pager_asks_for_it(string movement, bool canUILock, int locks)
    {
        AddPager<UISideScrollNonLoop>(3, canUILock);

        switch (movement)
        {
            case "flick":
                DragAndHold(-30f, FlickHold);
                Release();
                break;
            case "slow drag":
                DragAndHold(-60f, SlowHold);
                Release();
                break;
            case "arrow":
                RightButton.Press();
                break;
        }
        // Read before the animation frames run, because the lock is gone once the pages settle.
        var heldWhileMoving = held;
        Step(AnimationFrames);

        Assert.Equal((locks, locks, 0), (taken, heldWhileMoving, held));
    }

    [Fact]
    public void Hiding_the_pager_while_the_pages_move_releases_the_lock()
    {
        AddPager<UISideScroll>(3, canUILock: true);
        RightButton.Press();
        // Five of the 30 animation frames leave the pages in mid-movement, with the lock still
        // held.
        Step(5);

        Viewport.SetActive(false);

        Assert.Equal((1, 0), (taken, held));
    }

    // The old movement goes with its lock, and the new pages move only as far as asked.
    [Fact]
    public void Initialising_again_while_the_pages_move_stops_the_old_movement()
    {
        var pager = AddPager<UISideScroll>(3, canUILock: true);
        RightButton.Press();
        Step(5);

        pager.Initialize(MakePages(3), canUILock: true);
        var heldAfterInitialize = held;
        RightButton.Press();
        Step(AnimationFrames);

        // Two locks were taken, one per press, and the first was already released by Initialize.
        Assert.Equal((0, 0, 2), (heldAfterInitialize, held, taken));
        AssertXs([-100f, 0f, 100f], Xs);
        Assert.Equal(2, pager.GetSelectPage());
    }

    private Lock Take()
    {
        taken++;
        held++;
        return new Lock(this);
    }

    private sealed class Lock(PagerInputLockTests owner) : IDisposable
    {
        /// <summary>
        /// Makes a second Dispose harmless; without it held would drop twice for one lock.
        /// </summary>
        private bool disposed;

        public void Dispose()
        {
            if (!disposed)
            {
                disposed = true;
                owner.held--;
            }
        }
    }
}
