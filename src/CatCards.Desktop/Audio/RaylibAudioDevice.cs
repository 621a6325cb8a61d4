using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CatCards.Engine.Audio;
using CatCards.Engine.Services;
using Raylib_cs;

namespace CatCards.Desktop.Audio;

/// <summary>
/// The sound card through raylib: one mono audio stream whose callback pulls samples from an <see cref="AudioMixer"/>.
/// Where no sound device can be opened, <see cref="Open"/> gives a silent device instead.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    const int SampleRate = 44100;

    // raylib's stream callback carries no user pointer, so the one open device is reached through this field.
    static AudioMixer? current;

    readonly AudioMixer mixer = new(SampleRate);
    readonly AudioStream stream;
    bool disposed;

    unsafe RaylibAudioDevice()
    {
        stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        current = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Opens the default sound device, or logs one warning and returns a silent device when there is none.</summary>
    public static IAudioDevice Open(ILog log)
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        log.Warning("No sound device could be opened; the app runs without sound.");
        return new SilentAudioDevice();
    }

    /// <inheritdoc/>
    public IAudioVoice Play(SoundClip clip, float offset, float volume, bool loop) => mixer.Start(clip, offset, volume, loop);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (current is { } m) m.Mix(output);
        else output.Clear();
    }

    /// <summary>Stops the stream and closes the sound device.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        current = null;
        Raylib.CloseAudioDevice();
    }
}
