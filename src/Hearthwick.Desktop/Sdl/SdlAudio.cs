/*
 * Opens a stereo float stream on the default playback device and lets SDL pull samples from the
 * mixer through a native callback. The constructor passes a GCHandle to the mixer as the
 * callback's user data, and Feed turns it back into the object for each block.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Hearthwick.Desktop;

/// <summary>Feeds the mixer's output to the default sound device. Without one the game is silent.</summary>
sealed unsafe class SdlAudio : IDisposable
{
    const int BlockSamples = 2048;

    readonly SDL_AudioStream* stream;
    GCHandle<Mixer> mixer;

    public SdlAudio(Mixer output, ILogger log)
    {
        mixer = new GCHandle<Mixer>(output);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));
        output.HasOutput = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!output.HasOutput) log.LogInformation("Playing without sound: {Reason}", SDL_GetError());
    }

    public void Dispose()
    {
        // Destroying the stream ends the callbacks, so it has to come before the handle that they
        // use is freed.
        if (stream is not null) SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        // Only whole blocks are queued, so a request is rounded up: 10000 bytes take two blocks of
        // 8192, and the stream keeps the surplus.
        for (; bytesWanted > 0; bytesWanted -= BlockSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(handle).Target.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
