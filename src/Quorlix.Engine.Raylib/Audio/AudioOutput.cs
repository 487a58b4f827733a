using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// Plays the engine's mixed stereo stream (16-bit, 44100 Hz) through the sound device, which then pulls
/// the mixer itself. Without a device the game runs silent and the host keeps the mixer's clock going.
/// </summary>
sealed class AudioOutput : IDisposable
{
    // Sample frames per refill (about 46 ms; raylib keeps two): enough to ride out a slow frame without a gap.
    const int Chunk = 2048;
    readonly short[] buffer = new short[Chunk * 2];
    readonly bool live;
    Rl.AudioStream stream;
    static bool toldSilent;

    public bool IsLive => live;

    readonly AudioMixer mixer;

    public AudioOutput(bool wanted, AudioMixer mixer)
    {
        this.mixer = mixer;
        if (wanted)
        {
            Rl.Raylib.InitAudioDevice();
            live = Rl.Raylib.IsAudioDeviceReady();
        }
        if (!live)
        {
            if (wanted) Rl.Raylib.CloseAudioDevice();
            if (!toldSilent) Log.Info("no audio device: running silent");
            toldSilent = true;
            return;
        }
        Rl.Raylib.SetAudioStreamBufferSizeDefault(Chunk);
        stream = Rl.Raylib.LoadAudioStream(AudioMixer.SampleRate, 16, 2);
        Rl.Raylib.PlayAudioStream(stream);
        mixer.DevicePulls = true;
    }

    /// <summary>Called once a frame: tops the device's queue up from the mixer.</summary>
    public unsafe void Update()
    {
        if (!live) return;
        for (int guard = 0; guard < 4 && Rl.Raylib.IsAudioStreamProcessed(stream); guard++)
        {
            mixer.Mix(buffer);
            fixed (short* p = buffer) Rl.Raylib.UpdateAudioStream(stream, p, Chunk);
        }
    }

    public void Dispose()
    {
        if (!live) return;
        mixer.DevicePulls = false;
        Rl.Raylib.UnloadAudioStream(stream);
        Rl.Raylib.CloseAudioDevice();
    }
}
