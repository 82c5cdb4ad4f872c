using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Sound;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The loudspeaker. It pulls from the mixer on a thread of its own, so a slow frame does not starve it.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    // About 11 ms: with the wait for the next frame, a tap is heard well within 50 ms.
    private const int BufferFrames = 512;

    private SDL_AudioStream* _stream;

    /// <summary>Opens the default device. Without one it says so, and the game plays on in silence.</summary>
    public SoundDevice()
    {
        HushDriver();
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BufferFrames}");
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.Rate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        Mixer.HasDevice = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
        if (!Mixer.HasDevice)
            Console.Error.WriteLine($"No sound device, so the game will be silent ({SDL_GetError()}).");
    }

    /// <summary>Holds the sound, and with it the audio clock, while the window is minimised.</summary>
    public void Pause(bool paused)
    {
        if (_stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        if (_stream is null)
            return;
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        Mixer.HasDevice = false;
    }

    // On Linux without a sound card the system's driver library prints a screenful of its own before it gives up.
    private static void HushDriver()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint unused, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int frameBytes = Mixer.Channels * sizeof(float);
        var samples = stackalloc float[BufferFrames * Mixer.Channels];
        for (var left = (wantedBytes + frameBytes - 1) / frameBytes; left > 0; left -= BufferFrames)
        {
            var frames = Math.Min(left, BufferFrames);
            Mixer.Render(new Span<float>(samples, frames * Mixer.Channels));
            SDL_PutAudioStreamData(stream, (nint)samples, frames * frameBytes);
        }
    }
}
