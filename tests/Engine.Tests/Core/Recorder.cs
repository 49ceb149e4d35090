/*
 * Logs each lifecycle callback as "name.Callback", so that tests can compare the order of calls as
 * plain strings. The log is injected and must be there before Awake, the first callback to write
 * to it.
 */
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Injection;

namespace Engine.Tests.Core;

/// <summary>Writes every lifecycle callback to the host's <see cref="CallLog"/>; <see cref="OnUpdate"/> lets a test act inside Update.</summary>
internal class Recorder : Behaviour
{
    [Inject]
    private CallLog _calls = null!;

    public Action<Recorder>? OnUpdate { get; set; }

    protected CallLog Calls => _calls;

    protected internal override void Awake() => Record();

    protected internal override void OnEnable() => Record();

    protected internal override void Start() => Record();

    protected internal override void FixedUpdate() => Record();

    protected internal override void Update()
    {
        Record();
        // Runs after the entry is written, so whatever the hook causes is logged behind this
        // Update.
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Record();

    protected internal override void OnDisable() => Record();

    protected internal override void OnDestroy() => Record();

    protected internal override void OnApplicationQuit() => Record();

    /// <summary>
    /// The compiler fills in the calling method's name, so a helper in between has to pass the
    /// callback's name itself.
    /// </summary>
    protected void Record([CallerMemberName] string callback = "") => _calls.Add($"{Name}.{callback}");
}
