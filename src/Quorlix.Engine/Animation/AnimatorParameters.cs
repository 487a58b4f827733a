namespace Quorlix.Engine;

/// <summary>The live parameter values of one animator, stored by parameter index: numbers in floats, ints, bools and triggers in ints.</summary>
internal sealed class AnimatorParameters
{
    public float[] floats = Array.Empty<float>();
    public int[] ints = Array.Empty<int>();
    AnimatorControllerParameterType[] types = Array.Empty<AnimatorControllerParameterType>();
    AnimatorStateMachine? graph;
    /// <summary>Bumped whenever a value changes, so a look at the transitions that found none to take knows when to look again.</summary>
    public int writes;

    public int Count => floats.Length;

    /// <summary>Every parameter back to its starting value.</summary>
    public void Reset(AnimatorStateMachine machine)
    {
        graph = machine;
        floats = new float[machine.Parameters.Count];
        ints = new int[machine.Parameters.Count];
        types = new AnimatorControllerParameterType[machine.Parameters.Count];
        InitFrom(0);
        writes++;
    }

    /// <summary>Makes room for parameters added to the graph since, keeping the values already set.</summary>
    public void Grow()
    {
        int old = floats.Length;
        Array.Resize(ref floats, graph!.Parameters.Count);
        Array.Resize(ref ints, graph.Parameters.Count);
        Array.Resize(ref types, graph.Parameters.Count);
        InitFrom(old);
        writes++;
    }

    void InitFrom(int first)
    {
        var ps = graph!.Parameters;
        for (int i = first; i < ps.Count; i++)
        {
            floats[i] = ps[i].defaultFloat;
            types[i] = ps[i].type;
            ints[i] = ps[i].type switch
            {
                AnimatorControllerParameterType.Int => ps[i].defaultInt,
                AnimatorControllerParameterType.Bool => ps[i].defaultBool ? 1 : 0,
                _ => 0,
            };
        }
    }

    /// <summary>A float or int parameter as a number.</summary>
    public float Number(int index) => types[index] == AnimatorControllerParameterType.Float ? floats[index] : ints[index];

    public void SetInt(int index, int value)
    {
        if (ints[index] == value) return;
        ints[index] = value;
        writes++;
    }

    public void SetFloat(int index, float value)
    {
        if (floats[index] == value) return;
        floats[index] = value;
        writes++;
    }
}
