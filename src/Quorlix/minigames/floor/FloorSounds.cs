/*
 * Fetches five effect clips once, at construction, and plays each through SoundManager, so a
 * landing or a hit repeats no library lookup. FloorLanding creates one instance and exposes it as
 * Sounds, which its own landing and hit code also uses.
 */
using Quorlix.Art;
using Quorlix.Core.Sound;

namespace Quorlix.Minigames.Floor;

/// <summary>The floor's sounds, through the shell's effect channel (silent when the player switched sounds off).</summary>
public sealed class FloorSounds
{
    readonly SoundInfor tick = new(SoundLibrary.Get("beep"), 0.6f);
    readonly SoundInfor land = new(SoundLibrary.Get("land"), 0.8f);
    readonly SoundInfor hit = new(SoundLibrary.Get("hit"));
    readonly SoundInfor fall = new(SoundLibrary.Get("fall"), 0.8f);
    readonly SoundInfor win = new(SoundLibrary.Get("win"));

    public void Tick() => SoundManager.PlayEfxSound(tick);
    public void Land() => SoundManager.PlayEfxSound(land);
    public void Hit() => SoundManager.PlayEfxSound(hit);
    public void Fall() => SoundManager.PlayEfxSound(fall);
    public void Win() => SoundManager.PlayEfxSound(win);
}
