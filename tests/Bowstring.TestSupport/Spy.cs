/*
 * Callback overrides funnel through Record into a list supplied from outside, so spies sharing one
 * list leave a single interleaved history.
 */
using Bowstring.Engine.Core;

namespace Bowstring.TestSupport;

/// <summary>Records every callback the engine makes on it, as "objectName.Callback".</summary>
public class Spy : Behaviour
{
    /// <summary>
    /// While this is null, callbacks go unrecorded without an error, so assign it before the first
    /// that matters.
    /// </summary>
    public List<string>? Log { get; set; }

    public Action? OnUpdate { get; set; }

    protected void Record(string callback) => Log?.Add($"{name}.{callback}");

    protected override void Awake() => Record("Awake");

    protected override void OnEnable() => Record("OnEnable");

    protected override void Start() => Record("Start");

    protected override void FixedUpdate() => Record("FixedUpdate");

    protected override void Update()
    {
        Record("Update");
        // Runs after the record, so anything the hook logs follows this "Update".
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => Record("LateUpdate");

    protected override void OnDisable() => Record("OnDisable");

    protected override void OnDestroy() => Record("OnDestroy");

    public void Ping() => Record("Ping");
}
