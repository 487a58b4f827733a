namespace Quorlix.Harness;

/// <summary>
/// The game's modules register their scenes, templates and hooks here; a run calls every registration
/// once, after the host exists and before the first scene loads.
/// </summary>
public static class GameRegistry
{
    public static readonly List<Action> Registrations = new();

    public static void RunAll()
    {
        foreach (var register in Registrations) register();
    }
}
