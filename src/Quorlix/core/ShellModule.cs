using System.Runtime.CompilerServices;
using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix;

/// <summary>Hooks the game shell into a run: the boot scene, the shell's screens, the summary's record and the boot autopilot.</summary>
public static class ShellModule
{
#pragma warning disable CA2255 // the shell adds itself to the run's registrations when the game's code loads
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Join() => GameRegistry.Registrations.Add(Register);

    public static void Register()
    {
        BootScene.Register();
        RunSummary.Provider = () =>
        {
            var dm = DataManager.ins;
            if (!Live.Exists(dm) || !dm.isLoaded) return default;
            var d = dm.playerData;
            return new RunRecord(d.level, d.season, d.gold);
        };
        AutopilotRegistry.Register(BootScene.Name, _ => new BootAutopilot());
    }
}
