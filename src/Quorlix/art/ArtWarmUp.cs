namespace Quorlix.Art;

/// <summary>
/// Makes the synthesised sounds and painted icons on a worker thread while the game boots, so the first
/// frame is not held up. Anything asked for before the worker reaches it is simply made on the spot.
/// </summary>
public static class ArtWarmUp
{
    static readonly object gate = new();
    static Task? running;

    /// <summary>Starts the warm-up once; later calls return the same task.</summary>
    public static Task Begin()
    {
        lock (gate)
            return running ??= Task.Run(() =>
            {
                SoundLibrary.WarmUp();
                foreach (var name in IconFactory.Names) IconFactory.Get(name);
            });
    }
}
