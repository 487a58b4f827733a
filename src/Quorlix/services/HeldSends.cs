using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>
/// Reports that wait for their gate: sent at once while it is open, kept in order (up to a limit) while it waits, and
/// dropped, with those kept, once it closes. Main thread only.
/// </summary>
public sealed class HeldSends
{
    public const int Capacity = 256;
    readonly Queue<Action> waiting = new();
    readonly string what;
    bool overflowLogged;

    public HeldSends(string what) { this.what = what; }

    public int Count => waiting.Count;

    public void Submit(SendGate gate, Action send)
    {
        Release(gate);
        switch (gate)
        {
            case SendGate.Open: send(); break;
            case SendGate.Waiting:
                if (waiting.Count == Capacity)
                {
                    waiting.Dequeue();
                    if (!overflowLogged) Log.Warning($"{what}: more than {Capacity} reports waiting; the oldest are dropped");
                    overflowLogged = true;
                }
                waiting.Enqueue(send);
                break;
        }
    }

    /// <summary>Sends what was kept once the gate opens, forgets it once the gate closes.</summary>
    public void Release(SendGate gate)
    {
        if (gate == SendGate.Waiting || waiting.Count == 0) return;
        if (gate == SendGate.Closed) { waiting.Clear(); return; }
        while (waiting.Count > 0) waiting.Dequeue()();
    }

    public void Clear()
    {
        waiting.Clear();
        overflowLogged = false;
    }
}
