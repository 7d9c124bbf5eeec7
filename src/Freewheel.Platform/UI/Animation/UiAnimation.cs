using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Display;
using Freewheel.Platform.Loop;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Platform.UI.Animation;

/// <summary>
/// A panel's play-in and play-out: it slides in from beyond a screen edge, fades, or pops up, and
/// plays out the same way, on real time by default so pause menus animate while the world stands
/// still. The panel's own layout is its rest pose; animations start from wherever the last one
/// left off, so a play-out during a play-in turns back smoothly.
/// </summary>
public sealed class UiAnimation : Component
{
    /// <summary>How far past the edge a slid-out panel waits, canvas units, so its shadow is gone too.</summary>
    private const float OffscreenMargin = 24f;

    [NonSerialized]
    private PanelState _state = PanelState.Shown;

    [NonSerialized]
    private float _shown = 1f;

    [NonSerialized]
    private float _from;

    [NonSerialized]
    private float _elapsed;

    [NonSerialized]
    private PanelMotion _running;

    [NonSerialized]
    private Vector2 _restPosition;

    [NonSerialized]
    private Vector2 _restScale = Vector2.One;

    [NonSerialized]
    private Vector2 _offscreen;

    public PanelMotion In { get; set; } = PanelMotion.SlideFrom(SlideEdge.Left);

    public PanelMotion Out { get; set; } = PanelMotion.SlideTo(SlideEdge.Left);

    /// <summary>Runs on real time (the default) or on game time, which stops while the game is paused.</summary>
    public bool UseRealTime { get; set; } = true;

    /// <summary>Plays in whenever the panel is shown.</summary>
    public bool PlayInOnEnable { get; set; }

    /// <summary>Hides the panel when its play-out ends (and puts it back at rest for next time).</summary>
    public bool DeactivateAfterPlayOut { get; set; } = true;

    public UiEvent OnPlayInFinished { get; } = new();

    public UiEvent OnPlayOutFinished { get; } = new();

    public PanelState State => _state;

    public bool IsPlaying => _state is PanelState.PlayingIn or PanelState.PlayingOut;

    /// <summary>Shows the panel (activating it) and plays it in from outside.</summary>
    public void PlayIn()
    {
        if (_state == PanelState.PlayingIn) return;
        bool turningBack = _state == PanelState.PlayingOut;
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
            // Showing may already have started the play-in (play in on enable).
            if (_state == PanelState.PlayingIn) return;
        }
        // A panel at rest enters from outside; one on its way out turns back from where it is.
        if (!turningBack) _shown = 0f;
        Begin(PanelState.PlayingIn, In);
    }

    /// <summary>Plays the panel out; at the end it is hidden unless told to stay.</summary>
    public void PlayOut()
    {
        if (_state is PanelState.PlayingOut or PanelState.Hidden || !GameObject.ActiveInHierarchy) return;
        Begin(PanelState.PlayingOut, Out);
    }

    /// <summary>Plays in every animation on the panel and below it; the panel is shown first.</summary>
    public static void PlayInAll(GameObject panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        panel.SetActive(true);
        foreach (var a in panel.GetComponentsInChildren<UiAnimation>(includeInactive: true)) a.PlayIn();
    }

    public static void PlayOutAll(GameObject panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        foreach (var a in panel.GetComponentsInChildren<UiAnimation>()) a.PlayOut();
    }

    private void Begin(PanelState state, PanelMotion motion)
    {
        var rect = RectTransform.Of(GameObject);
        if (!IsPlaying && _state != PanelState.Hidden)
        {
            _restPosition = rect.AnchoredPosition;
            _restScale = rect.Scale;
        }
        _state = state;
        _running = motion;
        _from = _shown;
        _elapsed = 0f;
        _offscreen = (motion.Effects & PanelEffects.Slide) != 0 ? OffscreenOffset(rect, motion.Edge) : Vector2.Zero;
        Apply(rect);
        UiSystem.Of(Engine.Current).StartAnimation(this);
    }

    /// <summary>One frame; false when the animation is over (or its panel went away).</summary>
    internal bool Step(float deltaTime)
    {
        if (!IsPlaying) return false;
        if (!GameObject.ActiveInHierarchy) return false;
        _elapsed += Math.Max(0f, deltaTime);
        float t = _running.Duration <= 0f ? 1f : Math.Clamp((_elapsed - _running.Delay) / _running.Duration, 0f, 1f);
        float eased = Easing.Evaluate(_running.Ease, t);
        _shown = _state == PanelState.PlayingIn ? _from + ((1f - _from) * eased) : _from * (1f - eased);
        var rect = RectTransform.Of(GameObject);
        Apply(rect);
        if (t < 1f) return true;
        Finish(rect);
        return false;
    }

    private void Finish(RectTransform rect)
    {
        if (_state == PanelState.PlayingIn)
        {
            _state = PanelState.Shown;
            _shown = 1f;
            Apply(rect);
            OnPlayInFinished.Invoke();
            return;
        }
        _state = PanelState.Hidden;
        _shown = 0f;
        if (DeactivateAfterPlayOut)
        {
            // Back at rest but hidden, so showing the panel by other means shows it whole.
            _shown = 1f;
            Apply(rect);
            GameObject.SetActive(false);
        }
        OnPlayOutFinished.Invoke();
    }

    /// <summary>Poses the panel for how far it is shown (0 gone, 1 at rest; an overshooting ease passes 1 briefly).</summary>
    private void Apply(RectTransform rect)
    {
        var effects = _running.Effects;
        rect.AnchoredPosition = (effects & PanelEffects.Slide) != 0 ? _restPosition + (_offscreen * (1f - _shown)) : _restPosition;
        float start = Math.Clamp(_running.StartScale, 0f, 1f);
        rect.Scale = (effects & PanelEffects.Scale) != 0 ? _restScale * (start + ((1f - start) * _shown)) : _restScale;
        var group = GetComponent<CanvasGroup>();
        if ((effects & PanelEffects.Fade) != 0)
        {
            group ??= GameObject.AddComponent<CanvasGroup>();
            group.Alpha = Math.Clamp(_shown, 0f, 1f);
        }
        else if (group is not null)
        {
            group.Alpha = 1f;
        }
        if (group is not null) group.BlocksRaycasts = _state is not PanelState.PlayingOut;
    }

    /// <summary>How far the anchored position must move for the panel at rest to sit just beyond the edge.</summary>
    private Vector2 OffscreenOffset(RectTransform rect, SlideEdge edge)
    {
        var saved = (rect.AnchoredPosition, rect.Scale);
        rect.AnchoredPosition = _restPosition;
        rect.Scale = _restScale;
        var screen = rect.ScreenRect;
        var parentScale = rect._scale / new Vector2(Math.Max(1e-6f, _restScale.X), Math.Max(1e-6f, _restScale.Y));
        (rect.AnchoredPosition, rect.Scale) = saved;
        float margin = OffscreenMargin * parentScale.X;
        return edge switch
        {
            SlideEdge.Left => new Vector2(-(screen.XMax + margin) / parentScale.X, 0),
            SlideEdge.Right => new Vector2((Screen.Width - screen.X + margin) / parentScale.X, 0),
            SlideEdge.Top => new Vector2(0, (Screen.Height - screen.Y + margin) / parentScale.Y),
            _ => new Vector2(0, -(screen.YMax + margin) / parentScale.Y),
        };
    }

    internal override void RunEnabled()
    {
        if (PlayInOnEnable && _state != PanelState.PlayingIn)
        {
            _shown = 0f;
            Begin(PanelState.PlayingIn, In);
        }
    }
}
