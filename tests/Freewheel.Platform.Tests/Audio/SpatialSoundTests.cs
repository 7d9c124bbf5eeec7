/*
 * Checks the left and right levels the mixer gives for sources placed around a listener. The
 * constructor installs a recording device in the engine's audio system and adds one listener. A
 * test then places looping sources through Source, adjusts them, and calls Heard, which runs
 * frames and returns the last stereo frame. The clips hold a constant level, so expected values
 * are plain products and sums of levels and gains.
 */
using System.Numerics;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Audio;

/// <summary>What reaches the two speakers from sources placed around the listener.</summary>
public class SpatialSoundTests
{
    private readonly TestWorld _world = new();
    private readonly RecordingDevice _device = new();
    private readonly AudioListener _listener;

    public SpatialSoundTests()
    {
        Assert.True(AudioSystem.Of(_world.Engine).UseDevice(_device));
        _listener = new GameObject("ears").AddComponent<AudioListener>();
    }

    private AudioSource Source(Vector3 position, float blend = 1f, float level = 0.5f)
    {
        var go = new GameObject("speaker");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.SpatialBlend = blend;
        source.Loop = true;
        source.Clip = TestClips.Level(level, 1f);
        source.Play();
        return source;
    }

    private (float Left, float Right) Heard()
    {
        // The device's first Advance only fixes its start time and renders nothing, so a single
        // advance would leave Last without a frame to read.
        _world.Frame(2);
        return _device.Last;
    }

    /// <summary>
    /// Bearings turn from +z towards +x, so 90 lies to the right of an unturned listener. In the
    /// last row the source stays at +z while the listener turns to face +x, which puts it on the
    /// left.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(90f, 0f, 0f, 0.5f)]
    [InlineData(-90f, 0f, 0.5f, 0f)]
    [InlineData(90f, 180f, 0.5f, 0f)]
    [InlineData(0f, 90f, 0.5f, 0f)]
    public void A_source_is_panned_by_where_it_lies_from_the_listeners_right(float sourceBearing, float listenerYaw, float left, float right)
    {
        _listener.Transform.Rotation = Rotations.FromEuler(0f, listenerYaw, 0f);
        Source(Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, sourceBearing, 0f)));

        var heard = Heard();

        Assert.Equal(left, heard.Left, 3);
        Assert.Equal(right, heard.Right, 3);
    }

    /// <summary>
    /// Logarithmic gain is MinDistance over distance, 1 / 8 = 0.125; linear gain is the share of
    /// the range left, (100 - 50.5) / 99 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloff.Logarithmic, 2f, 0.5f)]
    [InlineData(AudioRolloff.Logarithmic, 8f, 0.125f)]
    [InlineData(AudioRolloff.Linear, 50.5f, 0.5f)]
    [InlineData(AudioRolloff.Logarithmic, 100f, 0f)]
    [InlineData(AudioRolloff.Linear, 150f, 0f)]
    public void A_3d_source_fades_with_distance_to_silence_at_its_maximum(AudioRolloff rolloff, float distance, float gain)
    {
        var source = Source(new Vector3(0, 0, distance));
        source.Rolloff = rolloff;
        source.MinDistance = 1f;
        source.MaxDistance = 100f;

        var heard = Heard();

        Assert.Equal(0.5f * gain, heard.Left, 2);
        Assert.Equal(heard.Left, heard.Right);
    }

    [Fact]
    public void The_spatial_blend_mixes_the_flat_and_the_placed_sound()
    {
        Source(new Vector3(10, 0, 0), blend: 0.5f);

        var heard = Heard();

        // The placed half is wholly on the right with gain 1 / 10, so the left hears only the flat
        // half: 0.25 against 0.275.
        Assert.Equal(0.5f * 0.5f, heard.Left, 3);
        Assert.Equal(0.5f * (0.5f + (0.5f * 0.1f)), heard.Right, 3);
    }

    [Fact]
    public void The_listener_volume_scales_every_source_except_those_that_ignore_it_and_mute_silences()
    {
        var ignoring = Source(Vector3.Zero, blend: 0f, level: 0.25f);
        ignoring.IgnoreListenerVolume = true;
        var muted = Source(Vector3.Zero, blend: 0f);
        muted.Mute = true;
        var plain = Source(Vector3.Zero, blend: 0f);
        plain.Volume = 0.5f;
        AudioListener.Volume = 0.4f;

        // The ignoring source gives 0.25, the plain one 0.1 and the muted one nothing: 0.35 in
        // all.
        Assert.Equal(0.25f + (0.5f * 0.5f * 0.4f), Heard().Left, 3);
    }

    [Fact]
    public void Without_a_listener_sounds_are_heard_from_the_world_origin()
    {
        _listener.Enabled = false;
        Source(new Vector3(4, 0, 0));

        var heard = Heard();

        // Four units to the right of the origin gives 0.5 / 4 = 0.125.
        Assert.Equal((0f, 0.125f), (heard.Left, MathF.Round(heard.Right, 3)));
        Assert.True(Freewheel.Platform.Diagnostics.Log.Contains("Audio: no audio listener is enabled; sounds are heard from the world origin."));
    }

    [Fact]
    public void The_most_recently_enabled_listener_is_heard_from()
    {
        _listener.Transform.Position = new Vector3(-100, 0, 0);
        var camera = new GameObject("camera");
        camera.AddComponent<AudioListener>();
        Source(new Vector3(2, 0, 0));

        // The camera's listener is 2 units away, so 0.5 / 2 = 0.25; the first listener is 102 away
        // and would hear almost nothing.
        Assert.Equal(0.25f, Heard().Right, 3);
        _world.Frame();
        Assert.True(Freewheel.Platform.Diagnostics.Log.Contains("Audio: 2 audio listeners are enabled; only the last enabled one, on 'camera', is heard from."));
    }
}
