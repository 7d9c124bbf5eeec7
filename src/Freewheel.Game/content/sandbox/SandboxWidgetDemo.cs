/*
 * Runs the sandbox interface once SandboxWidgets has built it and filled in the public fields.
 * Widget events call Say, OpenPopup, ClosePopup, VolumeChanged and LapsChanged, while OnUpdate
 * polls input and refreshes gauges, knob, clock, hold label and message each frame. Widget fields
 * may stay null, and the code using them then skips that part.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.TouchControls;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.UI.Animation;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>
/// Brings the sandbox's widgets to life: the nitro button (or N) drains the gauges, the steering
/// buttons (or the arrows, a pad, or tilt with Q and E) move the steering knob, the race strip's
/// clock runs, and the buttons and fields answer in the message line. Per-frame texts are written
/// into character buffers, so the interface makes no garbage while it runs.
/// </summary>
public sealed class SandboxWidgetDemo : Behaviour
{
    private const float MessageSeconds = 3f;
    /// <summary>
    /// A full tank lasts about 2.9 seconds and takes about 8.3 to refill.
    /// </summary>
    private const float DrainPerSecond = 0.35f;
    private const float RefillPerSecond = 0.12f;

    /// <summary>
    /// The colons at 2 and 5 stay; only the digit pairs at 0, 3 and 6 are overwritten.
    /// </summary>
    private readonly char[] _clock = "00:00:00".ToCharArray();
    /// <summary>
    /// Scratch space shared by the nitro percentage, the place and the held time. Each writes it
    /// and passes it on before the next one starts, so nothing may be kept in it between methods.
    /// </summary>
    private readonly char[] _digits = new char[8];
    private float _fuel = 1f;
    // The opening hint stays until the first answer replaces it.
    private float _messageAge = float.NegativeInfinity;
    private int _laps = 3;
    /// <summary>
    /// Matches no real place, so the first update writes the label.
    /// </summary>
    private int _place = -1;
    private Text? _holdLabel;

    public HoldButton? Hold;
    public Text? VolumeLabel, LapsLabel, NitroPercent, Position, Lap, Clock, Message;
    public Image? NitroBar, NitroRing;
    public RectTransform? SteerTrack, SteerKnob;
    public UiAnimation? Popup;
    public Button? PopupFocus;
    public bool TiltSteering;

    /// <summary>A listener that shows a fixed message.</summary>
    public Action Announce(string text) => () => Say(text);

    public void Say(string text)
    {
        if (Message is null) return;
        Message.Content = text;
        // An earlier message may have faded out, so the alpha is restored along with the age.
        Message.Color = Message.Color.WithAlpha(1f);
        _messageAge = 0f;
    }

    public void OpenPopup()
    {
        if (Popup is null) return;
        UiAnimation.PlayInAll(Popup.GameObject);
        // Focus moves to the button only while a selection is being shown.
        if (EventSystem.Current.ShowsSelection) PopupFocus?.Select();
    }

    public void ClosePopup(string message)
    {
        // A second press, or Escape during the closing animation, ends here and neither replays it
        // nor announces twice.
        if (Popup is null || Popup.State is PanelState.Hidden or PanelState.PlayingOut) return;
        UiAnimation.PlayOutAll(Popup.GameObject);
        Say(message);
    }

    public void VolumeChanged(float volume)
    {
        if (VolumeLabel is not null) VolumeLabel.Content = "Volume " + NumberFormat.F0(volume * 100f) + "%";
    }

    public void LapsChanged(float laps)
    {
        _laps = (int)laps;
        if (LapsLabel is not null) LapsLabel.Content = "Laps " + NumberFormat.F0(_laps);
        Lap?.SetContent(("1/" + NumberFormat.F0(_laps)).AsSpan());
    }

    protected override void OnStart() => _holdLabel = Hold?.GetComponentInChildren<Text>();

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        UpdateNitro(dt);
        UpdateSteering();
        UpdateClock();
        UpdateHold();
        if (TouchInput.GetButtonDown("Jump")) Say("Bunny hop!");
        if (Popup is not null && Popup.GameObject.ActiveSelf && Input.GetKeyDown(KeyCode.Escape)) ClosePopup("Maybe later");
        // Unscaled time lets messages fade even when game time is slowed or stopped; the nitro
        // uses scaled time.
        UpdateMessage(Time.UnscaledDeltaTime);
    }

    private void UpdateNitro(float dt)
    {
        // The on-screen NITRO button is bound to the same key, so it is read here too.
        bool burning = Input.GetKey(KeyCode.N) && _fuel > 0f;
        _fuel = Math.Clamp(_fuel + ((burning ? -DrainPerSecond : RefillPerSecond) * dt), 0f, 1f);
        if (NitroBar is not null) NitroBar.FillAmount = _fuel;
        if (NitroRing is not null) NitroRing.FillAmount = _fuel;
        if (NitroPercent is not null && NumberFormat.TryFormatF0(_fuel * 100f, _digits, out int n)) NitroPercent.SetContent(_digits.AsSpan(0, n));
    }

    private void UpdateSteering()
    {
        if (SteerTrack is null || SteerKnob is null) return;
        float steer = TiltSteering ? Input.Acceleration.X : TouchInput.GetAxis("Horizontal");
        // Half the track less half the 18-wide knob: on the 208-wide track that is 95, so full
        // lock leaves the knob flush with the end.
        float reach = (SteerTrack.Size.X * 0.5f) - 9f;
        SteerKnob.AnchoredPosition = new System.Numerics.Vector2(steer * reach, 0f);
    }

    private void UpdateClock()
    {
        float t = Time.SinceSceneLoad;
        // Wraps at 100 to stay within two digits. For t = 75.5 the clock reads 01:15:50.
        int minutes = (int)(t / 60f) % 100;
        int seconds = (int)t % 60;
        int hundredths = (int)(t * 100f) % 100;
        Two(minutes, 0);
        Two(seconds, 3);
        Two(hundredths, 6);
        Clock?.SetContent(_clock);

        int place = 1 + ((int)(t / 5f) % 6);
        if (place == _place || Position is null) return;
        _place = place;
        _digits[0] = (char)('0' + place);
        _digits[1] = '/';
        _digits[2] = '6';
        Position.SetContent(_digits.AsSpan(0, 3));
    }

    /// <summary>
    /// Takes 0 to 99 only; a larger value would yield a character that is no digit.
    /// </summary>
    private void Two(int value, int at)
    {
        _clock[at] = (char)('0' + (value / 10));
        _clock[at + 1] = (char)('0' + (value % 10));
    }

    private void UpdateHold()
    {
        var label = _holdLabel;
        if (Hold is null || label is null) return;
        if (!Hold.IsHeld)
        {
            label.SetContent("HOLD ME");
            return;
        }
        if (!NumberFormat.TryFormatF1(Hold.HeldSeconds, _digits, out int n)) return;
        // The suffix needs two free places after the number, so n may be at most 6 of the 8,
        // enough up to 9999.9.
        _digits[n] = ' ';
        _digits[n + 1] = 's';
        label.SetContent(_digits.AsSpan(0, n + 2));
    }

    private void UpdateMessage(float realDelta)
    {
        if (Message is null) return;
        _messageAge += realDelta;
        // Fully opaque up to 3 seconds, half at 3.25 and gone at 3.5. The opening age of minus
        // infinity clamps to 1.
        float alpha = Math.Clamp((MessageSeconds + 0.5f - _messageAge) / 0.5f, 0f, 1f);
        Message.Color = Message.Color.WithAlpha(alpha);
    }
}
