using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brunora.Desktop.Audio;
using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Time;
using Brunora.Desktop.Tests.Audio;
using Raylib_cs;

namespace Brunora.Desktop.Tests.Playback;

[Collection(AudioDeviceCollection.Name)]
public sealed unsafe class LoopPlaybackTests
{
    private const float Level = 0.5f;

    // Stereo samples in one second at the highest common device rate.
    private const int OneSecond = 48_000 * 2;

    [AudioDeviceFact]
    public void A_looping_clip_reaches_the_device_without_a_gap()
    {
        // A short clip of one constant level loops many times inside each block, so a seam at the loop
        // point or a block handed over late shows as a dip towards silence in what the device mixes.
        var clip = new AudioClip("Test/level", Enumerable.Repeat(Level, 1_000).ToArray(), 44_100);
        var log = new Log();
        var backend = Assert.IsType<RaylibAudioBackend>(RaylibAudioBackend.Open(log, mute: false, new GameClock()));
        float[] mixed;
        try
        {
            Raylib.AttachAudioMixedProcessor(&MixedOutput.Record);
            int voice = backend.CreateVoice(clip, "Test");
            backend.Play(voice, 1f, loop: true);
            // Plays until the device has taken well over a second (a device may start slowly), or gives up.
            var played = Stopwatch.StartNew();
            while (MixedOutput.Count < 3 * OneSecond && played.Elapsed < TimeSpan.FromSeconds(20))
            {
                backend.Update();
                Thread.Sleep(16);
            }

            Assert.True(backend.IsPlaying(voice));
            backend.Stop(voice);
            Raylib.DetachAudioMixedProcessor(&MixedOutput.Record);
            mixed = MixedOutput.Take();
        }
        finally
        {
            backend.Dispose();
        }

        // One second of the left channel from the first sound on, past the fade-in of a clip that starts on a sound.
        int start = Array.FindIndex(mixed, 0, s => s > 0.05f);
        Assert.True(start >= 0, "nothing reached the device");
        Assert.True(mixed.Length - start >= 2 * OneSecond, $"only {(mixed.Length - start) / 2} frames reached the device");
        var left = Enumerable.Range(0, OneSecond).Select(i => mixed[start + 2 * i]).Skip(1024).ToArray();
        Assert.InRange(left.Min(), left.Max() * 0.9f, left.Max());
    }

    // raylib's mixed-output tap takes no user pointer, so what it hears lands here: the process has only
    // one sound device, and only this test listens to it.
    private static class MixedOutput
    {
        private static readonly Lock Gate = new();
        private static readonly List<float> Samples = [];

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        public static void Record(void* buffer, uint frames)
        {
            // The device mixes stereo 32-bit float.
            var samples = new ReadOnlySpan<float>(buffer, (int)frames * 2);
            lock (Gate)
            {
                foreach (float sample in samples)
                {
                    Samples.Add(sample);
                }
            }
        }

        public static int Count
        {
            get
            {
                lock (Gate)
                {
                    return Samples.Count;
                }
            }
        }

        public static float[] Take()
        {
            lock (Gate)
            {
                var taken = Samples.ToArray();
                Samples.Clear();
                return taken;
            }
        }
    }
}
