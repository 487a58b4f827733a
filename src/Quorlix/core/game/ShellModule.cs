using System.Runtime.CompilerServices;
using Quorlix.Core.Boot;
using Quorlix.Harness;

namespace Quorlix.Core.Game;

/// <summary>Hooks the game shell into a run: the boot scene, the shell's screens and the boot autopilot.</summary>
public static class ShellModule
{
#pragma warning disable CA2255 // the shell adds itself to the run's registrations when the game's code loads
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Join() => GameRegistry.Add("shell", Register);

    public static void Register()
    {
        BootScene.Register();
        AutopilotRegistry.Register(BootScene.Name, _ => new BootAutopilot());
    }
}
