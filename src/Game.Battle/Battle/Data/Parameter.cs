using R3;

namespace Battle.Data;

/// <summary>
/// A number kept within a minimum and a maximum whose observers are told of every change: the fighters' HP and
/// gauge, the PVP clock. A subscriber receives the current value at once, then each new one.
/// </summary>
public sealed class Parameter : Observable<float>, IDisposable
{
    private readonly ReactiveProperty<float> property = new(0f);
    private float minValue;
    private float maxValue = float.PositiveInfinity;

    public float Value
    {
        get => property.Value;
        set => property.Value = Clamp(value);
    }

    /// <summary>Setting it raises the value to the new minimum when it is below.</summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Value = property.Value;
        }
    }

    /// <summary>Setting it lowers the value to the new maximum when it is above.</summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Value = property.Value;
        }
    }

    /// <summary>True from construction on: the value starts at 0.</summary>
    public bool HasValue => !property.IsDisposed;

    /// <summary>The value as it would be stored, without storing it.</summary>
    public float Clamp(float value) => value < minValue ? minValue : value > maxValue ? maxValue : value;

    /// <summary>Ends the stream; nothing is notified any more.</summary>
    public void Dispose() => property.Dispose();

    protected override IDisposable SubscribeCore(Observer<float> observer) => property.Subscribe(observer.OnNext);
}
