using System.Runtime.InteropServices;
using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;
using Xunit;

namespace MotorBrawl.Desktop.Tests;

[Collection(AllocationCollection.Name)]
public class OpenALMixerTests
{
    // The sound library reads the process's own environment, which the runtime's setter leaves alone.
    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeEnvironment(string name, string value, int overwrite);

    [Fact]
    public void AClipPlayedOverAndOverByItsSourcesTakesKeptVoicesAndAllocatesNothing()
    {
        // The null device plays into nothing, as the desktop tests' windows do.
        Assert.Equal(0, SetNativeEnvironment("ALSOFT_DRIVERS", "null", 1));
        var log = new MemoryLog();
        var made = OpenALMixer.Create(log);
        Assert.True(made is OpenALMixer, string.Join("\n", log.Entries));
        using var mixer = (OpenALMixer)made;
        var shot = new AudioClip("shot", 1, 22050, new short[2205]);
        var guns = new[] { new AudioSource(), new AudioSource(), new AudioSource() };

        void Salvo()
        {
            foreach (var gun in guns) mixer.Play(gun, shot, 0.5f, false, 0f);
            // One ends on its own, one is stopped, one starts again while still sounding.
            mixer.Stop(guns[0], finished: true);
            mixer.Stop(guns[1], finished: false);
            mixer.Play(guns[2], shot, 0.5f, false, 0f);
        }

        // The first salvo copies the clip's samples (the mixer's bytes) and makes the library's effect
        // and instances: only the library's own calls count as its bytes.
        long first = GC.GetAllocatedBytesForCurrentThread();
        Salvo();
        first = GC.GetAllocatedBytesForCurrentThread() - first;
        Assert.InRange(mixer.LibraryAllocatedBytes, 1, first - shot.FrameCount * sizeof(short));
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Salvo();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(log.Entries);
    }
}
