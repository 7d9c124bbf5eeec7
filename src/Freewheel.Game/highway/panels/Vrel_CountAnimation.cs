using System.Globalization;
using Freewheel.Game.Highway.Data;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Highway.Panels;

/// <summary>
/// A number that counts up from 0 to the one its text showed, 350 a second of real time, with the ticking sound,
/// shown whole; at the end it marks itself and the slide that holds it as ended. The results panel tells it to take
/// its number (<see cref="GetNumber"/>, by message); the slide that holds it starts the count (<see cref="Count"/>).
/// </summary>
public class Vrel_CountAnimation : Behaviour
{
    /// <summary>Counted a second of real time.</summary>
    public const float Rate = 350f;

    public Text? text;
    public string originalText = "";
    public float originalValue;
    public float targetValue;
    public bool actNow;
    public bool endedAnimation;

    [NonSerialized]
    public AudioSource? countingAudioSource;

    [NonSerialized]
    private readonly char[] _digits = new char[16];

    protected override void OnCreated()
    {
        text ??= GetComponent<Text>();
        originalText = text?.Content ?? "";
    }

    /// <summary>Takes the number the text shows now (signs, a decimal point and thousands commas allowed) and shows 0.</summary>
    public void GetNumber()
    {
        if (text is null) return;
        originalText = text.Content;
        originalValue = float.TryParse(originalText, NumberStyles.Number, CultureInfo.InvariantCulture, out float value) ? value : 0f;
        targetValue = 0f;
        text.Content = "0";
    }

    public void Count()
    {
        countingAudioSource = PanelSounds.Source(Vrel_SkyrunProperties.Current.countingPointsAudioClip, loop: true);
        countingAudioSource?.Play();
        actNow = true;
    }

    protected override void OnUpdate()
    {
        if (!actNow || endedAnimation) return;
        if (countingAudioSource.Live() && !countingAudioSource.IsPlaying) countingAudioSource.Play();
        targetValue = MathF.Min(targetValue + (Rate * Time.UnscaledDeltaTime), MathF.Max(originalValue, 0f));
        Show(targetValue);
        if (originalValue - targetValue > 0.05f) return;
        if (countingAudioSource.Live()) countingAudioSource.Stop();
        Show(originalValue);
        if (GetComponentInParent<Vrel_ButtonSlideAnimation>() is { } slide) slide.endedAnimation = true;
        endedAnimation = true;
        Enabled = false;
    }

    /// <summary>Written from a span: the count changes its text every frame and makes no garbage doing it.</summary>
    private void Show(float value)
    {
        if (text is not null && value.TryFormat(_digits, out int written, "F0", CultureInfo.InvariantCulture)) text.SetContent(_digits.AsSpan(0, written));
    }
}
