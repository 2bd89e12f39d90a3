using LastBasement.TestSupport;

namespace LastBasement.Engine.Tests.Support;

/// <summary>Writes every lifecycle hook it receives to the shared journal as "object:Hook".</summary>
public sealed class Probe : Behaviour
{
    /// <summary>Renewed for every test by <see cref="EngineTest"/>; Awake runs before a field could be set.</summary>
    public static Journal Journal
    {
        get => ContextState.GetOrNew<Probe, Journal>();
        set => ContextState.Set<Probe, Journal>(value);
    }

    public Action<Probe>? OnUpdate { get; set; }

    private string Label => SceneObject.Name;

    protected override void Awake() => Journal.Add($"{Label}:Awake");

    protected override void OnEnable() => Journal.Add($"{Label}:OnEnable");

    protected override void Start() => Journal.Add($"{Label}:Start");

    protected override void Update()
    {
        Journal.Add($"{Label}:Update");
        OnUpdate?.Invoke(this);
    }

    protected override void FixedUpdate() => Journal.Add($"{Label}:FixedUpdate");

    protected override void LateUpdate() => Journal.Add($"{Label}:LateUpdate");

    protected override void OnDisable() => Journal.Add($"{Label}:OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Label}:OnDestroy");
}
