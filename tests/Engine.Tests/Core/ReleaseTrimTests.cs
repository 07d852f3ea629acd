namespace Engine.Tests.Core;

public sealed class ReleaseTrimTests
{
    /// <summary>
    /// A device trims once for each release after which its sweep freed copies; what a sweep frees between releases
    /// (a collection in the middle of a battle) waits for the next release, and a release whose first sweep freed
    /// nothing is spent.
    /// </summary>
    [Fact]
    public void A_device_trims_at_its_first_sweep_after_a_release_and_only_when_the_sweep_freed_copies()
    {
        var releases = 0;
        var trims = new List<int>();
        var trim = new ReleaseTrim(() => releases, () => trims.Add(releases));
        (int Release, int Freed)[] sweeps = [(0, 3), (1, 2), (1, 4), (2, 0), (2, 5), (3, 1), (5, 1), (5, 0)];

        foreach (var (release, freed) in sweeps)
        {
            releases = release;
            trim.AfterSweep(freed);
        }

        Assert.Equal([1, 3, 5], trims);
    }
}
