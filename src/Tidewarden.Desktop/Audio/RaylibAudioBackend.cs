using Raylib_cs;
using Tidewarden.Engine;
using Tidewarden.Engine.Audio;

namespace Tidewarden.Desktop.Audio;

/// <summary>
/// Plays the scene's audio through Raylib's device as one float stream fed by the engine's software mixer,
/// so loops are seamless and any number of effects overlap. Without a sound device the game runs silent:
/// nothing is loaded and every call returns at once.
/// </summary>
public sealed class RaylibAudioBackend : IAudioOutput
{
    public const int SampleRate = 44100;

    // Frames per device buffer: about 23 ms, two of them queued, so a frame of up to ~40 ms never starves.
    private const int BufferFrames = 1024;

    private readonly SoftwareMixer _mixer = new(SampleRate);
    private readonly float[] _buffer = new float[BufferFrames];
    private AudioStream _stream;
    private bool _ready;

    public bool hasDevice => _ready;

    public void Init()
    {
        AlsaMessages.SendToLog();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("audio device not available, the game runs silent");
            return;
        }

        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Log.Warning("audio stream could not be opened, the game runs silent");
            Raylib.CloseAudioDevice();
            return;
        }

        Raylib.PlayAudioStream(_stream);
        _ready = true;
        Log.Debug("audio device ready");
    }

    /// <summary>Call once a frame after the scene's frame: picks up what started or stopped and tops up the device.</summary>
    public void Update(Scene scene)
    {
        if (!_ready) return;
        _mixer.Sync(scene);
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _mixer.Render(_buffer);
            Push(_buffer);
        }
    }

    private unsafe void Push(float[] samples)
    {
        fixed (float* data = samples) Raylib.UpdateAudioStream(_stream, data, samples.Length);
    }

    public void Shutdown()
    {
        if (!_ready) return;
        _ready = false;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
