namespace Quorlix.Engine;

/// <summary>The live parameter values of one animator, stored by parameter index: numbers in floats, ints, bools and triggers in ints.</summary>
internal sealed class AnimatorParameters
{
    public float[] floats = Array.Empty<float>();
    public int[] ints = Array.Empty<int>();
    AnimatorStateMachine? graph;

    public int Count => floats.Length;

    /// <summary>Every parameter back to its starting value.</summary>
    public void Reset(AnimatorStateMachine machine)
    {
        graph = machine;
        floats = new float[machine.Parameters.Count];
        ints = new int[machine.Parameters.Count];
        InitFrom(0);
    }

    /// <summary>Makes room for parameters added to the graph since, keeping the values already set.</summary>
    public void Grow()
    {
        int old = floats.Length;
        Array.Resize(ref floats, graph!.Parameters.Count);
        Array.Resize(ref ints, graph.Parameters.Count);
        InitFrom(old);
    }

    void InitFrom(int first)
    {
        var ps = graph!.Parameters;
        for (int i = first; i < ps.Count; i++)
        {
            floats[i] = ps[i].defaultFloat;
            ints[i] = ps[i].type switch
            {
                AnimatorControllerParameterType.Int => ps[i].defaultInt,
                AnimatorControllerParameterType.Bool => ps[i].defaultBool ? 1 : 0,
                _ => 0,
            };
        }
    }

    /// <summary>A float or int parameter as a number.</summary>
    public float Number(int index) => graph!.Parameters[index].type == AnimatorControllerParameterType.Float ? floats[index] : ints[index];
}
