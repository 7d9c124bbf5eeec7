using Freewheel.Game.Hud;
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Services;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Services.Adverts.Screen;

/// <summary>
/// Shows the stand-in networks' adverts in the window: a full-screen house advert over everything, with its
/// countdown, a bar of how far it has run, a close button once it may be closed, and how it ended (SKIPPED,
/// COMPLETED or UNKNOWN) in a note after it closes; and the banner strip. While an advert is up it has the
/// pointer, the keys and the pads (its canvas is modal); Enter or the pad's A presses its close button,
/// Escape or the pad's B closes it once it may be closed. A player who leaves the game meanwhile cuts it off
/// (UNKNOWN). While it is up the game stands still beneath it, as a phone's game does while an advert is in front:
/// game time stops (whatever else asks for it to run meanwhile, such as a scene that loads under the advert) and the
/// listener pauses; both come back as they were wanted when it closes. Runs on real time, after the game's own
/// updates, so a key that closes it does nothing else.
/// </summary>
[ExecutionOrder(1000)]
public sealed class AdvertScreen : Behaviour, IAdvertScreen
{
    /// <summary>The full-screen advert's modal canvas, shown only while an advert is up.</summary>
    public GameObject? panel;

    public Image? picture;
    public Text? headline;
    public Text? tagline;
    public Text? call;
    public Text? badge;
    public Text? countdown;
    public Text? status;
    public Image? progress;
    public Button? close;
    public Text? closeLabel;

    /// <summary>Holds the selection while the advert cannot be closed yet, so keys reach nothing below it.</summary>
    public Button? focus;

    /// <summary>How the last advert ended, shown for <see cref="noteSeconds"/> after it closes.</summary>
    public GameObject? note;

    public Text? noteText;
    public float noteSeconds = 2.5f;

    public GameObject? banner;
    public Text? bannerText;

    [NonSerialized]
    private FullScreenAdvert? _current;

    [NonSerialized]
    private float _elapsed;

    [NonSerialized]
    private bool _reachedEnd;

    [NonSerialized]
    private int _shownSeconds = -1;

    [NonSerialized]
    private float _noteLeft;

    [NonSerialized]
    private Selectable? _selectedBefore;

    [NonSerialized]
    private GameRandom? _dice;

    [NonSerialized]
    private readonly HudLine _line = new();

    /// <summary>The time scale and listener pause the game wants once the advert has gone.</summary>
    [NonSerialized]
    private float _resumeTimeScale = 1f;

    [NonSerialized]
    private bool _resumeListenerPause;

    public bool IsShowing => _current is not null;

    /// <summary>The advert on the screen, or null.</summary>
    public FullScreenAdvert? Current => _current;

    /// <summary>How the last advert ended; null before the first.</summary>
    public ShowCompletionState? LastState { get; private set; }

    /// <summary>The house advert on the screen now (or last).</summary>
    public HouseAdvert? ShownAdvert { get; private set; }

    /// <summary>The advert may be closed now.</summary>
    public bool CanClose => _current is not null && (_reachedEnd || _elapsed >= _current.ClosableAfter);

    public float Elapsed => _elapsed;

    public bool Show(FullScreenAdvert advert)
    {
        ArgumentNullException.ThrowIfNull(advert);
        if (_current is not null) return false;
        _current = advert;
        _elapsed = 0f;
        _reachedEnd = false;
        _shownSeconds = -1;
        _dice ??= new GameRandom(unchecked((int)Time.FrameCount * 7919) + 17);
        ShownAdvert = HouseAdvert.Pick(_dice);
        if (picture.Live()) picture.Texture = ShownAdvert.Picture();
        Write(headline, ShownAdvert.Headline);
        Write(tagline, ShownAdvert.Tagline());
        Write(call, ShownAdvert.Call);
        Write(badge, "AD  ·  " + advert.Network.ToUpperInvariant() + (advert.TestUnit ? "  ·  TEST ADVERT" : ""));
        if (note.Live()) note.SetActive(false);
        if (panel.Live()) panel.SetActive(true);
        _resumeTimeScale = Time.TimeScale;
        _resumeListenerPause = AudioListener.Pause;
        Freeze();
        var events = EventSystem.Current;
        _selectedBefore = events.Selected;
        if (focus.Live()) events.SetSelected(focus);
        Refresh();
        advert.Presented?.Invoke();
        return true;
    }

    /// <summary>The close button: the advert ends SKIPPED, or COMPLETED once it ran to its end.</summary>
    public void Close()
    {
        if (!CanClose) return;
        Finish(_reachedEnd ? ShowCompletionState.COMPLETED : ShowCompletionState.SKIPPED);
    }

    public void ShowBanner(AdPosition? position, string unit)
    {
        if (!banner.Live()) return;
        if (position is not { } at)
        {
            banner.SetActive(false);
            return;
        }
        _dice ??= new GameRandom(unchecked((int)Time.FrameCount * 7919) + 17);
        var advert = HouseAdvert.Pick(_dice);
        Write(bannerText, "FREEWHEEL  ·  " + advert.Headline + "  ·  " + advert.Call);
        BannerLayout.Place(banner, at);
        banner.SetActive(true);
    }

    protected override void OnUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        if (_current is null)
        {
            if (_noteLeft > 0f)
            {
                _noteLeft -= dt;
                if (_noteLeft <= 0f && note.Live()) note.SetActive(false);
            }
            return;
        }
        if (Application.IsPaused)
        {
            Finish(ShowCompletionState.UNKNOWN);
            return;
        }
        Freeze();
        _elapsed += dt;
        if (!_reachedEnd && _elapsed >= _current.Length)
        {
            _reachedEnd = true;
            _current.ReachedEnd?.Invoke();
        }
        if (CanClose && Input.GetButtonDown("Cancel"))
        {
            Close();
            return;
        }
        Refresh();
    }

    private void Finish(ShowCompletionState state)
    {
        var advert = _current!;
        _current = null;
        LastState = state;
        if (panel.Live()) panel.SetActive(false);
        Time.TimeScale = _resumeTimeScale;
        AudioListener.Pause = _resumeListenerPause;
        var events = EventSystem.Current;
        if (_selectedBefore.Live() && _selectedBefore.IsNavigable) events.SetSelected(_selectedBefore);
        else events.SetSelected(null);
        _selectedBefore = null;
        Write(noteText, NoteFor(advert.Format, state));
        if (note.Live()) note.SetActive(true);
        _noteLeft = noteSeconds;
        advert.Closed?.Invoke(state);
    }

    /// <summary>Stops the game under the advert; a time scale someone set meanwhile is what the game gets back.</summary>
    private void Freeze()
    {
        if (Time.TimeScale != 0f) _resumeTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
    }

    /// <summary>What the player reads after the advert: how it ended and what that means for the reward.</summary>
    public static string NoteFor(AdFormat format, ShowCompletionState state)
    {
        bool rewarded = format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
        return state switch
        {
            ShowCompletionState.COMPLETED => rewarded ? "COMPLETED  ·  reward earned" : "COMPLETED  ·  thanks for watching",
            ShowCompletionState.SKIPPED => rewarded ? "SKIPPED  ·  no reward" : "SKIPPED",
            _ => rewarded ? "UNKNOWN  ·  the advert was cut off, no reward" : "UNKNOWN  ·  the advert was cut off",
        };
    }

    /// <summary>The countdown, the bar and the close button, rewritten only when a whole second passes or the state changes.</summary>
    private void Refresh()
    {
        var advert = _current!;
        bool rewarded = advert.Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
        if (progress.Live()) progress.FillAmount = advert.Length <= 0f ? 1f : Math.Clamp(_elapsed / advert.Length, 0f, 1f);
        bool closable = CanClose;
        if (close.Live() && close.GameObject.ActiveSelf != closable)
        {
            close.GameObject.SetActive(closable);
            if (closable && (EventSystem.Current.Selected is null || EventSystem.Current.Selected == focus)) EventSystem.Current.SetSelected(close);
        }
        float untilClose = advert.ClosableAfter - _elapsed;
        float left = closable ? advert.Length - _elapsed : untilClose;
        int seconds = _reachedEnd ? 0 : Math.Max(1, (int)MathF.Ceiling(left));
        int key = (seconds * 4) + (closable ? 2 : 0) + (_reachedEnd ? 1 : 0);
        if (key == _shownSeconds) return;
        _shownSeconds = key;
        if (countdown.Live())
        {
            if (_reachedEnd) countdown.Content = rewarded ? "Reward earned" : "";
            else if (rewarded) countdown.SetContent(_line.Start("Reward in ").Add(seconds).Characters);
            else if (!closable) countdown.SetContent(_line.Start("You can close this in ").Add(seconds).Characters);
            else countdown.SetContent(_line.Start("Ends in ").Add(seconds).Characters);
        }
        Write(closeLabel, rewarded && !_reachedEnd ? "SKIP  ·  NO REWARD" : "CLOSE");
        Write(status, _reachedEnd ? (rewarded ? "COMPLETED  ·  reward earned" : "COMPLETED")
            : rewarded ? "Watch to the end to earn the reward" : "");
    }

    private static void Write(Text? text, string content)
    {
        if (text.Live()) text.Content = content;
    }
}
