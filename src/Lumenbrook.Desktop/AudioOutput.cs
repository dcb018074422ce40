/*
 * Plays sound by letting SDL ask for it: the constructor opens a mono float stream and starts it,
 * and from then on SDL calls Feed, which finds this object through a handle and has Supply fill
 * the request from the mixer in blocks. The failed flag is shared between the threads; once set,
 * it stays set and nothing more is mixed.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumenbrook.Engine;
using SDL;
using static SDL.SDL3;

namespace Lumenbrook.Desktop;

/// <summary>Feeds the mixer's signal to the default audio device, on SDL's audio thread.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int BlockLength = 1024;

    private readonly AudioMixer mixer;
    private readonly SDL_AudioStream* stream;
    private GCHandle<AudioOutput> self;
    private volatile bool failed;

    public AudioOutput(AudioMixer mixer)
    {
        this.mixer = mixer;
        // Made before the stream is opened, because its pointer is what the callback gets to find
        // this object by.
        self = new GCHandle<AudioOutput>(this);
        SoundLibraryMessages.Quiet();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioMixer.SampleRate };
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioOutput>.ToIntPtr(self));
        }

        if (stream == null || !SDL_ResumeAudioStreamDevice(stream))
        {
            failed = true;
            Log.Info($"No audio device could be opened, so the game is silent ({SDL_GetError()}).");
        }
    }

    public bool IsWorking => !failed;

    public void Dispose()
    {
        // The stream goes first, since its callback still resolves the handle that is freed next.
        SDL_DestroyAudioStream(stream);
        self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint output, SDL_AudioStream* stream, int neededBytes, int totalBytes) =>
        GCHandle<AudioOutput>.FromIntPtr(output).Target.Supply(neededBytes / sizeof(float));

    private void Supply(int sampleCount)
    {
        var block = stackalloc float[BlockLength];
        try
        {
            // A request for 2500 samples is mixed as 1024, 1024 and 452; the count then falls to
            // -572, which ends the loop.
            for (; sampleCount > 0 && !failed; sampleCount -= BlockLength)
            {
                var length = Math.Min(sampleCount, BlockLength);
                mixer.Mix(new Span<float>(block, length));
                SDL_PutAudioStreamData(stream, (nint)block, length * sizeof(float));
            }
        }
        catch (Exception error)
        {
            // An exception that reached native code would end the process.
            failed = true;
            Log.Exception(error);
        }
    }
}
