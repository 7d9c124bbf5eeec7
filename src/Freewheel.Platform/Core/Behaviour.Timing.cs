using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Sequences;

namespace Freewheel.Platform.Core;

public abstract partial class Behaviour
{
    /// <summary>
    /// Starts a timed sequence owned by this behaviour. It runs to its first wait at once. Returns a
    /// sequence that is already over when the object is not active.
    /// </summary>
    public Sequence StartSequence(IEnumerator<Wait> routine)
    {
        var engine = Engine.Current;
        if (!GameObject.ActiveInHierarchy || IsDestroyed)
        {
            Log.Error($"Sequence couldn't be started because the object '{Name}' is inactive.");
            var dead = new Sequence(this, routine);
            dead.Finish();
            return dead;
        }
        return engine.Sequences.Start(this, routine);
    }

    public Sequence StartSequence(IEnumerable<Wait> routine) => StartSequence(routine.GetEnumerator());

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null && sequence.Owner == this) Engine.Current.Sequences.Stop(sequence);
    }

    public void StopAllSequences() => Engine.Current.Sequences.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay) => Engine.Current.Invokes.Schedule(this, methodName, delay, 0f);

    /// <summary>Calls the method after <paramref name="delay"/> and then every <paramref name="repeatRate"/> game seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        if (repeatRate <= 0f)
        {
            Log.Error($"InvokeRepeating of {GetType().Name}.{methodName} needs a repeat rate above 0.");
            return;
        }
        Engine.Current.Invokes.Schedule(this, methodName, delay, repeatRate);
    }

    public void CancelInvoke() => Engine.Current.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => Engine.Current.Invokes.Cancel(this, methodName);

    public bool IsInvoking() => Engine.Current.Invokes.IsPending(this, null);

    public bool IsInvoking(string methodName) => Engine.Current.Invokes.IsPending(this, methodName);
}
