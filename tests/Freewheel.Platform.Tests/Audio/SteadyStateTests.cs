/*
 * Checks that mixing looping 3D sources, overlapping one-shots and a moving listener allocates no
 * managed memory once warm: 120 frames run unmeasured, then Allocations.Fewest must report 0 for
 * 120 more.
 */
using System.Numerics;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Audio;

public class SteadyStateTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void Frames_with_playing_3d_loops_one_shots_and_a_moving_listener_allocate_nothing()
    {
        var listener = new GameObject("ears").AddComponent<AudioListener>();
        var loop = TestClips.Sine(220f, 0.5f, frequency: 22_050);
        var shot = TestClips.Sine(880f, 0.05f);
        var sources = new List<AudioSource>();
        for (int i = 0; i < 8; i++)
        {
            var go = new GameObject($"s{i}");
            go.Transform.Position = new Vector3(i * 3f, 0, 5f);
            var s = go.AddComponent<AudioSource>();
            s.Clip = loop;
            s.Loop = true;
            s.SpatialBlend = 1f;
            // Pitches run from 0.8 to 1.5, so each loop steps through the shared clip at its own
            // rate.
            s.Pitch = 0.8f + (i * 0.1f);
            s.Play();
            sources.Add(s);
        }
        void Frame(int n)
        {
            listener.Transform.Position += new Vector3(0.1f, 0, 0);
            // Since 7 and 8 share no factor, the shots visit the sources in turn: frames 0, 7 and
            // 14 use sources 0, 7 and 6.
            if (n % 7 == 0) sources[n % 8].PlayOneShot(shot, 0.5f);
            _world.Frame();
        }
        int frame = 0;
        for (int i = 0; i < 120; i++) Frame(frame++);

        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 120; i++) Frame(frame++);
        });

        Assert.Equal(0, allocated);
    }
}
