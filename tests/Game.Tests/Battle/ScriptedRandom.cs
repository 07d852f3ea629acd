namespace Game.Tests.Battle;

/// <summary>
/// A random generator that answers integer draws from a script, recording each range it was asked for; float draws
/// give their lower bound.
/// </summary>
internal sealed class ScriptedRandom(params int[] draws) : Random
{
    private readonly Queue<int> script = new(draws);

    public List<(int Min, int Max)> Asked { get; } = [];

    public override int Next() => 0;

    public override int Next(int minValue, int maxValue)
    {
        Asked.Add((minValue, maxValue));
        return script.Count > 0 ? script.Dequeue() : minValue;
    }
}
