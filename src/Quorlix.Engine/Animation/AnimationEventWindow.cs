namespace Quorlix.Engine;

/// <summary>
/// How many times playback from <c>before</c> to <c>after</c> seconds passes an event of a clip: a
/// looping clip passes each event once per loop, a clip played once passes it at most once. The start
/// of the window counts only when the state was just entered, so an event at 0 fires on entry and a
/// frame boundary never fires an event twice.
/// </summary>
internal static class AnimationEventWindow
{
    /// <summary>Upper bound per event and frame, for huge steps over short loops.</summary>
    public const int MaxPassesPerFrame = 4;

    public static int Passes(float eventTime, float length, bool loop, float before, float after, bool includeStart)
    {
        if (after < before) return 0;
        float e = Math.Clamp(eventTime, 0f, length);
        if (!loop)
        {
            bool hit = includeStart ? before <= e && e <= after : before < e && e <= after;
            return hit ? 1 : 0;
        }
        // Smallest loop k whose event time e + k·length lies in the window.
        float k = includeStart ? MathF.Ceiling((before - e) / length) : MathF.Floor((before - e) / length) + 1f;
        if (k < 0f) k = 0f;
        int passes = 0;
        while (e + k * length <= after && passes < MaxPassesPerFrame) { passes++; k++; }
        return passes;
    }
}
