namespace StandIn.Content;

/// <summary>
/// Every story and event stage by id. Clearing a stage opens the next of its chapter; the last stage of a story
/// chapter opens the first of the next chapter.
/// </summary>
public sealed class StageCatalog
{
    private readonly Dictionary<int, StagePlace> places = [];
    private readonly Dictionary<int, EventContent.Chapter> eventChapters = [];

    public StageCatalog(StoryContent story, EventContent events)
    {
        if (story.chapters.Count == 0 || story.missions.Count != 3)
        {
            throw new InvalidDataException("story.yaml: the story needs chapters and exactly three stage missions.");
        }
        var storyStages = story.chapters.SelectMany(chapter => chapter.stages.Select(stage => (chapter.id, stage))).ToList();
        for (var i = 0; i < storyStages.Count; i++)
        {
            Add("story.yaml", storyStages[i].stage, storyStages[i].id, isEvent: false, i + 1 < storyStages.Count ? storyStages[i + 1].stage.id : null);
        }
        foreach (var chapter in events.chapters)
        {
            eventChapters[chapter.id] = chapter;
            for (var i = 0; i < chapter.stages.Count; i++)
            {
                Add("events.yaml", chapter.stages[i], chapter.id, isEvent: true, i + 1 < chapter.stages.Count ? chapter.stages[i + 1].id : null);
            }
        }
        FirstStoryStage = storyStages[0].stage.id;
    }

    /// <summary>The stage a new player finds open.</summary>
    public int FirstStoryStage { get; }

    public StagePlace? Find(int stageId) => places.GetValueOrDefault(stageId);

    /// <summary>Every stage, the story's in order and then each event chapter's.</summary>
    public IEnumerable<StagePlace> Places => places.Values;

    /// <summary>A story stage can always be played once open; an event stage only while its chapter is open.</summary>
    public bool IsPlayable(StagePlace place, long now) => !place.IsEvent || eventChapters[place.ChapterId].IsOpen(now);

    private void Add(string file, ContentStage stage, int chapterId, bool isEvent, int? next)
    {
        if (stage.IsBattle ? stage.enemies.Count is < 1 or > 3 || stage.action_point is null : stage.scenario_path.Length == 0)
        {
            throw new InvalidDataException($"{file}: the stage {stage.id} needs one to three enemies and a stamina cost, or a talk script.");
        }
        if (!places.TryAdd(stage.id, new StagePlace(stage, chapterId, isEvent, next)))
        {
            throw new InvalidDataException($"{file}: the stage {stage.id} appears twice.");
        }
    }
}
