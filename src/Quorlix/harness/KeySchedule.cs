using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>
/// <c>--key S:NAME</c>: each press goes through the scripted keyboard, the same input path as the player's keys,
/// for one frame once S seconds of the run have passed (on the run clock, like <see cref="TapSchedule"/>).
/// </summary>
internal sealed class KeySchedule
{
    readonly Queue<ScheduledKey> pending;
    readonly ScriptedInput script;

    KeySchedule(IEnumerable<ScheduledKey> keys, ScriptedInput script)
    {
        pending = new Queue<ScheduledKey>(keys.OrderBy(k => k.Seconds));
        this.script = script;
    }

    public static KeySchedule? For(RunOptions options, ScriptedInput script) =>
        options.Keys.Count == 0 ? null : new KeySchedule(options.Keys, script);

    public void AfterFrame()
    {
        while (pending.Count > 0 && Time.unscaledTimeAsDouble >= pending.Peek().Seconds - 1e-4)
        {
            var press = pending.Dequeue();
            Log.Info($"run: key {press.Key} after {Time.unscaledTime:0.00} s");
            script.TapKey(press.Key);
        }
    }
}
