using Engine.Skeletons;
using Engine.UI;

namespace Battle.Stage;

/// <summary>Two named animation events of one motion, each raised as an event of its own.</summary>
public sealed class MotionMoments : IDisposable
{
    private readonly Motion motion;
    private readonly string firstName;
    private readonly string secondName;
    private readonly Action? beforeSecond;

    /// <param name="beforeSecond">Runs as the second moment comes, before its listeners.</param>
    public MotionMoments(Motion motion, string firstName, string secondName, Action? beforeSecond = null)
    {
        ArgumentNullException.ThrowIfNull(motion);
        this.motion = motion;
        this.firstName = firstName;
        this.secondName = secondName;
        this.beforeSecond = beforeSecond;
        motion.OnEvent.AddListener(OnMotionEvent);
    }

    public UIEvent First { get; } = new();

    public UIEvent Second { get; } = new();

    public void Dispose()
    {
        motion.OnEvent.RemoveListener(OnMotionEvent);
        First.RemoveAllListeners();
        Second.RemoveAllListeners();
    }

    private void OnMotionEvent(SkeletonEvent e)
    {
        if (e.Name == firstName)
        {
            First.Invoke();
        }
        else if (e.Name == secondName)
        {
            beforeSecond?.Invoke();
            Second.Invoke();
        }
    }
}
