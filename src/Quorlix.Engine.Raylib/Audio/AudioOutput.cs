using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// Plays the engine's mixed stereo stream (16-bit, 44100 Hz) through the sound device. Without a device
/// the game runs silent: the mixer is still pulled at the real-time rate so sounds start and end on time.
/// </summary>
sealed class AudioOutput : IDisposable
{
    const int Chunk = 1024; // sample frames per refill: about 23 ms
    readonly short[] buffer = new short[Chunk * 2];
    readonly bool live;
    Rl.AudioStream stream;
    double silentDebt;
    static bool toldSilent;

    public bool IsLive => live;

    public AudioOutput(bool wanted)
    {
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
    }

    /// <summary>Called once a frame with the frame's real duration.</summary>
    public unsafe void Update(AudioMixer mixer, float realSeconds)
    {
        if (!live)
        {
            silentDebt += realSeconds * AudioMixer.SampleRate;
            while (silentDebt >= Chunk) { mixer.Mix(buffer); silentDebt -= Chunk; }
            return;
        }
        for (int guard = 0; guard < 4 && Rl.Raylib.IsAudioStreamProcessed(stream); guard++)
        {
            mixer.Mix(buffer);
            fixed (short* p = buffer) Rl.Raylib.UpdateAudioStream(stream, p, Chunk);
        }
    }

    public void Dispose()
    {
        if (!live) return;
        Rl.Raylib.UnloadAudioStream(stream);
        Rl.Raylib.CloseAudioDevice();
    }
}
