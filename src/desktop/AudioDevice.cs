/*
 * Plays a stage's sound by moving mixed frames from a Mixer into an SDL stream. Open starts the
 * audio subsystem and the stream, and the constructor hands the mixer to the stage's Audio and
 * starts the feeder thread. That thread runs Feed, which tops up the queue until Dispose sets
 * isClosing.
 */
using SDL;
using static SDL.SDL3;

namespace Lanfan.Desktop;

/// <summary>The system's sound output, fed with a stage's mix from a thread of its own.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkFrames = 2 * Mixer.BlockFrames;

    /// <summary>About 45 ms: enough to ride out a garbage collection, and a click still feels prompt.</summary>
    private const int QueuedFrames = 8 * ChunkFrames;

    /// <summary>
    /// Far shorter than the queued sound lasts, so the feeder wakes several times before the queue
    /// could run dry.
    /// </summary>
    private static readonly TimeSpan Rest = TimeSpan.FromMilliseconds(4);

    private readonly Mixer mixer = new();
    private readonly Stage stage;
    private readonly SDL_AudioStream* stream;
    private readonly Thread feeder;
    /// <summary>
    /// Volatile because Dispose sets it on one thread while the feeder polls it on another.
    /// </summary>
    private volatile bool isClosing;

    private AudioDevice(Stage stage, SDL_AudioStream* stream)
    {
        this.stage = stage;
        this.stream = stream;
        stage.Get<Audio>().Mixer = mixer;
        feeder = new Thread(Feed) { Name = "Audio", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        feeder.Start();
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Makes a stage heard on the default device. Where there is none, the answer is null.</summary>
    public static AudioDevice? Open(Stage stage)
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = Mixer.SampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream != null)
            return new AudioDevice(stage, stream);

        Log.Info($"There is no audio device, so the game is silent ({SDL_GetError()}).");
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return null;
    }

    public void Dispose()
    {
        isClosing = true;
        // The feeder must have ended before the stream is destroyed, since it uses the raw
        // pointer.
        feeder.Join();
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private void Feed()
    {
        var chunk = stackalloc Vector2[ChunkFrames];
        try
        {
            while (!isClosing)
            {
                // SDL counts the queue in bytes; one stereo frame is a Vector2 of two floats, 8
                // bytes.
                if (SDL_GetAudioStreamQueued(stream) >= QueuedFrames * sizeof(Vector2))
                {
                    Thread.Sleep(Rest);
                    continue;
                }

                mixer.Fill(new Span<Vector2>(chunk, ChunkFrames));
                if (!SDL_PutAudioStreamData(stream, (nint)chunk, ChunkFrames * sizeof(Vector2)))
                    throw new IOException(SDL_GetError());
            }
        }
        catch (Exception error)
        {
            // An exception that escaped this thread would end the process, so the failure is
            // posted to the stage and the game goes on without sound.
            stage.Post(() =>
            {
                stage.Get<Audio>().Mixer = null;
                Log.Error("The sound has stopped on an error.", error);
            });
        }
    }
}
