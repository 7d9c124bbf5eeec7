using Freewheel.Platform.Core;

namespace Freewheel.Platform.Tests.Support;

/// <summary>Writes every hook it receives, prefixed by its object's name, into a shared journal.</summary>
internal class Recorder : Behaviour
{
    /// <summary>Where recorders write (set before creating them, so creation hooks are caught).</summary>
    [ThreadStatic]
    public static List<string>? Shared;

    public Action<Recorder>? WhenUpdated;

    private void Write(string hook) => Shared?.Add($"{Name}.{hook}");

    protected override void OnCreated() => Write("created");

    protected override void OnEnabled() => Write("enabled");

    protected override void OnStart() => Write("start");

    protected override void OnFixedStep() => Write("fixed");

    protected override void OnUpdate()
    {
        Write("update");
        WhenUpdated?.Invoke(this);
    }

    protected override void OnLateUpdate() => Write("late");

    protected override void OnIKPass() => Write("ik");

    protected override void OnDisabled() => Write("disabled");

    protected override void OnDestroyed() => Write("destroyed");
}
