namespace StandIn.Content;

/// <summary>"data/titles.yaml": every honorary title with its rarity and description; title 1 is the one every player starts with.</summary>
public sealed class HonoraryTitleContent
{
    public const int StartingTitle = 1;

    public List<SampleHonoraryTitle> titles { get; set; } = [];

    public SampleHonoraryTitle? Title(int id) => titles.Find(t => t.id == id);

    /// <summary>Refuses ids that are not positive or given twice, and a file without the starting title.</summary>
    public void Validate()
    {
        if (titles.GroupBy(t => t.id).FirstOrDefault(g => g.Count() > 1 || g.Key <= 0) is { } id)
        {
            throw new InvalidDataException($"titles.yaml: the title id {id.Key} is not positive or given twice.");
        }
        if (Title(StartingTitle) is null)
        {
            throw new InvalidDataException($"titles.yaml: the starting title {StartingTitle} is missing.");
        }
    }
}
