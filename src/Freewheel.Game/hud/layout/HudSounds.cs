/*
 * Synthesises the race screen's cues instead of loading recordings. The first read of a property
 * runs Notes for its clip, and the Lazy field hands that same clip to later reads.
 */
using Freewheel.Game.Content.Sounds.Synthesis;
using Freewheel.Platform.Audio;

namespace Freewheel.Game.Hud.Layout;

/// <summary>The race screen's own cues: the winner's fanfare and the chirps when the player gains or loses a place.</summary>
internal static class HudSounds
{
    private static readonly Lazy<AudioClip> _fanfare = new(() => Notes("WinFanfare", [72f, 76f, 79f, 84f], 0.13f, 0.9f));
    private static readonly Lazy<AudioClip> _gained = new(() => Notes("PlaceGained", [79f, 86f], 0.07f, 0.25f));
    private static readonly Lazy<AudioClip> _lostLow = new(() => Notes("PlaceLost", [67f, 60f], 0.09f, 0.3f));
    private static readonly Lazy<AudioClip> _lostLower = new(() => Notes("PlaceLostAgain", [65f, 58f], 0.09f, 0.3f));

    public static AudioClip WinFanfare => _fanfare.Value;

    public static AudioClip PlaceGained => _gained.Value;

    /// <summary>
    /// A new array on each read, around the same two cached clips.
    /// </summary>
    public static AudioClip[] PlaceLost => [_lostLow.Value, _lostLower.Value];

    /// <summary>Bright brassy notes one after another, the last one held for <paramref name="hold"/> seconds.</summary>
    private static AudioClip Notes(string name, float[] midiNotes, float step, float hold)
    {
        // For the fanfare, 0.13 × 3 + 0.9 = 1.29 seconds.
        float length = (step * (midiNotes.Length - 1)) + hold;
        var s = new float[Synth.Frames(length)];
        for (int n = 0; n < midiNotes.Length; n++)
        {
            float hz = Synth.Hz(midiNotes[n]);
            float start = n * step;
            // In the fanfare, 0.117 for the first three notes and 0.405 for the last.
            float tau = n == midiNotes.Length - 1 ? hold * 0.45f : step * 0.9f;
            // Runs to the buffer's end, not the step's, so a note's tail mixes under the later
            // ones.
            for (int i = Synth.Frames(start); i < s.Length; i++)
            {
                float t = Synth.Time(i) - start;
                float tone = MathF.Sin(Synth.TwoPi * hz * t) + (0.45f * MathF.Sin(Synth.TwoPi * 2f * hz * t)) + (0.2f * MathF.Sin(Synth.TwoPi * 3f * hz * t));
                s[i] += tone * Synth.Rise(t, 0.008f) * Synth.Decay(t, tau);
            }
        }
        // Overlapping notes and harmonics can sum past 1, so the level is set after the whole mix.
        return Pcm.Mono(name, Pcm.Normalize(Pcm.FadeOut(s, 0.05f), 0.55f));
    }
}
