using Inkblade.Engine.Audio;
using Inkblade.Engine.Core;
using SDL;

namespace Inkblade.Sound;

/// <summary>
/// The sound device: an SDL stream of the mixer's stereo floats, kept about 100 ms ahead by a thread of its own so
/// that a stall of the main thread does not break the sound. Without a device it falls back to SDL's silent driver.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const int BytesPerFrame = Mixer.Channels * sizeof(float);
    private const int AheadBytes = Mixer.SampleRate / 10 * BytesPerFrame;
    private const int BlockFrames = 512;
    private readonly SDL_AudioStream* _stream;
    private readonly Thread _feeder;
    private volatile bool _running = true;
    private bool _failed;

    private AudioOutput(SDL_AudioStream* stream)
    {
        _stream = stream;
        _feeder = new Thread(Feed) { IsBackground = true, Name = "audio feeder", Priority = ThreadPriority.AboveNormal };
        _feeder.Start();
    }

    /// <summary>The driver in use ("dummy" when the game runs silent).</summary>
    public static string Driver => SDL3.SDL_GetCurrentAudioDriver() ?? "none";

    /// <summary>Opens the default device, or the silent driver when there is none; null only if both fail.</summary>
    public static AudioOutput? Open()
    {
        var stream = OpenStream();
        if (stream == null)
        {
            Log.Warn("no sound device (" + SDL3.SDL_GetError() + "); running silent");
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
            stream = OpenStream();
        }
        if (stream == null)
        {
            Log.Warn("the silent sound driver failed too: " + SDL3.SDL_GetError());
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        SDL3.SDL_ResumeAudioStreamDevice(stream);
        Log.Info("sound on " + Driver);
        return new AudioOutput(stream);
    }

    public void Dispose()
    {
        _running = false;
        _feeder.Join();
        SDL3.SDL_DestroyAudioStream(_stream);
    }

    private static SDL_AudioStream* OpenStream()
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return null;
        }
        var wanted = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate
        };
        return SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, null, 0);
    }

    private void Feed()
    {
        var block = new float[BlockFrames * Mixer.Channels];
        while (_running)
        {
            while (_running && SDL3.SDL_GetAudioStreamQueued(_stream) < AheadBytes)
            {
                try
                {
                    // Read each time: the game may put another mixer in its place.
                    Mixer.Shared.Render(block);
                }
                catch (Exception e)
                {
                    if (!_failed)
                    {
                        _failed = true;
                        Log.Error("the mixer failed; its blocks are silent", e);
                    }
                    Array.Clear(block);
                }
                fixed (float* p = block)
                {
                    SDL3.SDL_PutAudioStreamData(_stream, (IntPtr)p, block.Length * sizeof(float));
                }
            }
            Thread.Sleep(10);
        }
    }
}
