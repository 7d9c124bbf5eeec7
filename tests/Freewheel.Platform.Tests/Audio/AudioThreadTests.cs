/*
 * Runs the mixer on a background thread while the test thread plays, stops and repitches twelve
 * sources. A private device owns the rendering thread and records the loudest sample and any
 * exception; the test reads both only after the device is released. It passes when nothing was
 * thrown, the last sound ended and the peak stayed within full scale.
 */
using Freewheel.Platform.Audio;
using Freewheel.Platform.Audio.Devices;
using Freewheel.Platform.Audio.Mixing;
using Freewheel.Platform.Core;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Audio;

/// <summary>The mixer driven from its own thread, as a sound card drives it, while the game thread starts and stops sounds.</summary>
public class AudioThreadTests
{
    /// <summary>Renders small blocks on a thread of its own until disposed, keeping the loudest sample and any failure.</summary>
    private sealed class ThreadedDevice : IAudioDevice
    {
        private readonly CancellationTokenSource _stop = new();
        private Thread? _thread;

        public float Peak { get; private set; }

        /// <summary>
        /// Assertions on the rendering thread would not reach the test, so the exception is kept
        /// here for the test thread to check.
        /// </summary>
        public Exception? Failure { get; private set; }

        public string Name => "threaded";

        public bool Start(AudioMixer mixer)
        {
            _thread = new Thread(() =>
            {
                // Room for 256 stereo frames, left and right samples interleaved.
                var block = new float[256 * 2];
                try
                {
                    while (!_stop.IsCancellationRequested)
                    {
                        mixer.Render(block);
                        // One bad sample marks the whole run: MathF.Max returns NaN once Peak is
                        // NaN, so later good samples cannot hide it, and the range check at the
                        // end then fails.
                        foreach (float s in block) Peak = float.IsFinite(s) ? MathF.Max(Peak, MathF.Abs(s)) : float.NaN;
                        Thread.Sleep(1);
                    }
                }
                catch (Exception ex)
                {
                    Failure = ex;
                }
            });
            _thread.Start();
            return true;
        }

        /// <summary>
        /// Empty because the thread alone drives rendering; game frames do not move the sound on.
        /// </summary>
        public void Advance(double realTimeSeconds)
        {
        }

        public void Dispose()
        {
            _stop.Cancel();
            // Waits for the block in progress, so nothing renders and neither result changes after
            // Dispose returns. The thread is null if Start was never called.
            _thread?.Join();
            _stop.Dispose();
        }
    }

    [Fact]
    public void Sounds_started_and_stopped_while_another_thread_mixes_end_and_never_break_the_mix()
    {
        var world = new TestWorld();
        var device = new ThreadedDevice();
        var system = AudioSystem.Of(world.Engine);
        Assert.True(system.UseDevice(device));
        new GameObject("ears").AddComponent<AudioListener>();
        var sources = Enumerable.Range(0, 12).Select(i => new GameObject($"s{i}").AddComponent<AudioSource>()).ToList();
        var loud = TestClips.Level(0.9f, 0.05f);

        for (int frame = 0; frame < 150; frame++)
        {
            var s = sources[frame % sources.Count];
            if (frame % 3 == 0) s.Stop();
            else s.PlayOneShot(loud);
            // Cycles through 0.5, 1, 1.5, 2 and 2.5, so the rate changes while blocks are being
            // mixed; frame 7 gives 0.5 + 2 * 0.5 = 1.5.
            s.Pitch = 0.5f + (frame % 5 * 0.5f);
            world.Frame();
            Thread.Sleep(1);
        }
        foreach (var s in sources) s.Stop();
        var last = sources[0];
        last.Clip = loud;
        last.Play();
        bool ended = world.Host.RunUntil(() =>
        {
            // Gives the rendering thread real time to finish the clip, which game frames alone
            // would not do.
            Thread.Sleep(1);
            return !last.IsPlaying;
        }, maxSeconds: 100);
        system.ReleaseDevice();

        Assert.Null(device.Failure);
        Assert.True(ended);
        // The lower bound proves that sound was really mixed; the upper one that overlapping 0.9
        // levels were held within full scale.
        Assert.InRange(device.Peak, 0.5f, 1f);
    }
}
