using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Sequences;

namespace Freewheel.Platform.Core;

public sealed partial class GameObject
{
    /// <summary>
    /// Calls the method named <paramref name="message"/> on every behaviour of this object that has one
    /// (with no parameter, or one taking <paramref name="argument"/>). Inactive objects receive nothing.
    /// </summary>
    public void SendMessage(string message, object? argument = null, bool requireReceiver = false)
    {
        if (!MessageDispatcher.Deliver(this, message, argument) && requireReceiver)
        {
            Log.Error($"SendMessage {message} has no receiver on '{_name}'.");
        }
    }

    /// <summary>Sends the message to this object and everything below it, depth first.</summary>
    public void BroadcastMessage(string message, object? argument = null)
    {
        MessageDispatcher.Deliver(this, message, argument);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.BroadcastMessage(message, argument);
    }

    /// <summary>Sends the message to this object and each of its parents in turn.</summary>
    public void SendMessageUpwards(string message, object? argument = null)
    {
        for (var t = Transform; t is not null; t = t.Parent) MessageDispatcher.Deliver(t.GameObject, message, argument);
    }
}
