namespace Engine.Tests.Core;

public sealed class ReleaseTrimTests
{
    /// <summary>
    /// A device trims at its first sweep after a release when it has freed copies since it last trimmed: what a sweep
    /// frees between releases (a collection in the middle of a battle) is given back at the next release, even when
    /// that release's own sweep frees nothing; a release with nothing freed since the last trim trims nothing.
    /// </summary>
    [Fact]
    public void A_device_trims_at_its_first_sweep_after_a_release_when_it_freed_copies_since_its_last_trim()
    {
        var releases = 0;
        var trims = new List<int>();
        var trim = new ReleaseTrim(() => releases, () => trims.Add(releases));
        (int Release, int Freed)[] sweeps = [(0, 3), (1, 0), (1, 4), (2, 0), (2, 0), (3, 0), (3, 1), (3, 2), (5, 1), (5, 0)];

        foreach (var (release, freed) in sweeps)
        {
            releases = release;
            trim.AfterSweep(freed);
        }

        Assert.Equal([1, 2, 5], trims);
    }
}
