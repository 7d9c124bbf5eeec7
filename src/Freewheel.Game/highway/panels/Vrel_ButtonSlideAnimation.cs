using System.Numerics;
using Freewheel.Game.Highway.Data;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Highway.Panels;

/// <summary>
/// A label or button that slides into its place from beyond an edge of the screen at 4000 units a second of real
/// time (so it moves over a paused world), with the slide sound. One may wait for another to end first
/// (<see cref="playWhenThisEnds"/>), so a column of labels comes in one after another; one holding a counting number
/// (<see cref="Vrel_CountAnimation"/>) ends only once its number has counted up. It slides when told to
/// (<see cref="Animate"/>, also by message) or, with <see cref="actWhenEnabled"/>, each time it is shown.
/// </summary>
public class Vrel_ButtonSlideAnimation : Behaviour
{
    public enum SlideFrom
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Buttom = 3,
    }

    /// <summary>Units a second of real time.</summary>
    public const float Speed = 4000f;

    public SlideFrom slideFrom;
    public bool actWhenEnabled;
    public bool playSound = true;
    public RectTransform? getRect;
    public Vector2 originalPosition;
    public bool actNow;
    public bool endedAnimation;
    public Vrel_ButtonSlideAnimation? playWhenThisEnds;

    [NonSerialized]
    public AudioSource? slidingAudioSource;

    [NonSerialized]
    private Vrel_CountAnimation? _count;

    [NonSerialized]
    private bool _counting;

    protected override void OnCreated()
    {
        getRect ??= GetComponent<RectTransform>();
        if (getRect is null) return;
        originalPosition = getRect.AnchoredPosition;
        _count = GetComponentInChildren<Vrel_CountAnimation>(includeInactive: true);
        OffScreen();
    }

    protected override void OnEnabled()
    {
        if (!actWhenEnabled) return;
        OffScreen();
        endedAnimation = false;
        _counting = false;
        Animate();
    }

    /// <summary>Starts the slide (its sound made ready).</summary>
    public void Animate()
    {
        slidingAudioSource = PanelSounds.Source(Vrel_SkyrunProperties.Current.labelSlideAudioClip, loop: false);
        actNow = true;
    }

    protected override void OnUpdate()
    {
        if (!actNow || endedAnimation || getRect is null) return;
        if (playWhenThisEnds is not null && !playWhenThisEnds.endedAnimation) return;
        if (_counting) return;
        if (playSound && slidingAudioSource.Live() && !slidingAudioSource.IsPlaying) slidingAudioSource.Play();
        var at = getRect.AnchoredPosition;
        var next = MoveTowards(at, originalPosition, Speed * Time.UnscaledDeltaTime);
        getRect.AnchoredPosition = next;
        if (Vector2.Distance(next, originalPosition) > 0.05f) return;
        if (slidingAudioSource.Live()) slidingAudioSource.Stop();
        getRect.AnchoredPosition = originalPosition;
        if (_count is not null)
        {
            _counting = true;
            _count.Count();
            return;
        }
        endedAnimation = true;
        if (!actWhenEnabled) Enabled = false;
    }

    /// <summary>Beyond the edge it comes from, by the anchor: 1000 units left or right, 500 up or down.</summary>
    private void OffScreen()
    {
        if (getRect is null) return;
        var p = originalPosition;
        getRect.AnchoredPosition = slideFrom switch
        {
            SlideFrom.Left => p with { X = -1000f },
            SlideFrom.Right => p with { X = 1000f },
            SlideFrom.Top => p with { Y = 500f },
            _ => p with { Y = -500f },
        };
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        return length <= step || length < 1e-6f ? to : from + (d / length * step);
    }
}
