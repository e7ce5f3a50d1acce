using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

/// <summary>Writes each hook it receives into a shared journal as "name:Hook".</summary>
internal class Recorder : Component
{
    /// <summary>Where new recorders write; set it before adding them (Awake runs inside AddComponent).</summary>
    // one per test flow: tests of other classes run beside this one
    private static readonly AsyncLocal<List<string>?> _next = new();

    public static List<string> Next
    {
        get => _next.Value ??= new();
        set => _next.Value = value;
    }

    public List<string> Journal = Next;
    public Action<Recorder>? OnUpdate;

    private void Note(string hook) => Journal.Add($"{Name}:{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
