namespace Engine.Tests.Core;

/// <summary>A component that writes every lifecycle call into a shared journal, and can run code in Update.</summary>
public sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    public Action? OnUpdate { get; set; }

    protected override void Awake() => Journal.Add($"{Label}.Awake");

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void Update()
    {
        Journal.Add($"{Label}.Update");
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");

    public static Recorder On(GameObject gameObject, string label, List<string> journal)
    {
        // Awake runs inside AddComponent, before the label is set, so the journal and label go in through a template.
        gameObject.SetActive(false);
        var recorder = gameObject.AddComponent<Recorder>();
        recorder.Label = label;
        recorder.Journal = journal;
        gameObject.SetActive(true);
        return recorder;
    }
}
