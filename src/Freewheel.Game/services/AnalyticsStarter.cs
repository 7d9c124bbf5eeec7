using Freewheel.Platform.Core;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Services;

/// <summary>
/// Starts the event-log analytics service in the first scene: five seconds in, it asks the service whether it can
/// work on this machine (the answer comes a frame later), keeps the service in <see cref="analyticsApp"/> when it
/// can, and reports the sign-in either way as a progression event: <see cref="EventLogName"/> followed by
/// "SignInSuccessfull" or "SignInFailed". The service is the recording sink; it can work unless the analytics
/// file it was given could not be opened.
/// </summary>
public class AnalyticsStarter : Behaviour
{
    /// <summary>The event-log service's name, which begins the two start-up texts.</summary>
    public const string EventLogName = "EventLog";

    public const float StartDelay = 5f;

    /// <summary>The service, once it said it can work.</summary>
    [NonSerialized]
    public IAnalytics? analyticsApp;

    protected override void OnStart() => StartSequence(SignIn());

    private IEnumerator<Wait> SignIn()
    {
        yield return Wait.Seconds(StartDelay);
        var service = Analytics.Current;
        // The dependency check answers later, like the service's own.
        yield return Wait.Frame;
        bool available = service is not RecordingAnalytics recorder || recorder.IsAvailable;
        if (available)
        {
            analyticsApp = service;
            Analytics.ProgressionEvent(ProgressionStatus.Start, EventLogName + " SignInSuccessfull");
        }
        else
        {
            Analytics.ProgressionEvent(ProgressionStatus.Start, EventLogName + " SignInFailed");
        }
    }
}
