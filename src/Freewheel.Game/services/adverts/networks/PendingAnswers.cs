namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>Answers a stand-in network owes, each due after a delay of real time; the network's tick gives them out.</summary>
internal sealed class PendingAnswers
{
    private readonly List<(float Due, Action Answer)> _pending = [];
    private readonly List<Action> _due = [];
    private float _now;

    public int Count => _pending.Count;

    public void After(float seconds, Action answer) => _pending.Add((_now + Math.Max(0f, seconds), answer));

    /// <summary>Moves time on and gives out every answer now due, in the order they were asked for.</summary>
    public void Tick(float realSeconds)
    {
        _now += Math.Max(0f, realSeconds);
        if (_pending.Count == 0) return;
        _due.Clear();
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due <= _now) _due.Add(_pending[i].Answer);
        }
        if (_due.Count == 0) return;
        _pending.RemoveAll(p => p.Due <= _now);
        foreach (var answer in _due) answer();
    }
}
