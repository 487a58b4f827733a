using System.Net.NetworkInformation;

namespace Quorlix.Engine;

/// <summary>
/// Whether a network interface other than loopback is up. Listing the interfaces reads a dozen system files and
/// allocates about 70 KB, and the game asks every half second per ad button: the answer is kept until the system
/// reports that an address, a link or the availability changed. Where such reports cannot be had, every question
/// lists the interfaces again.
/// </summary>
static class NetworkReachability
{
    const int Unknown = -1, Down = 0, Up = 1;
    static readonly object gate = new();
    static int known = Unknown, changes;
    static bool listening, triedListening;

    public static bool Current
    {
        get
        {
            int k = Volatile.Read(ref known);
            if (k != Unknown) return k == Up;
            Listen();
            int before = Volatile.Read(ref changes);
            bool up = AnyInterfaceUp();
            // A change reported while the interfaces were being listed leaves the answer unknown, to be asked again.
            lock (gate)
                if (listening && changes == before) known = up ? Up : Down;
            return up;
        }
    }

    static void Listen()
    {
        lock (gate)
        {
            if (triedListening) return;
            triedListening = true;
            try
            {
                NetworkChange.NetworkAddressChanged += (_, _) => Forget();
                NetworkChange.NetworkAvailabilityChanged += (_, _) => Forget();
                listening = true;
            }
            catch (Exception e) when (e is PlatformNotSupportedException or NetworkInformationException)
            {
                Log.Warning($"network: changes cannot be followed, the interfaces are listed at every question: {e.Message}");
            }
        }
    }

    static void Forget()
    {
        lock (gate)
        {
            changes++;
            known = Unknown;
        }
    }

    static bool AnyInterfaceUp()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
        }
        catch (NetworkInformationException e) { Log.Warning($"network: cannot list interfaces: {e.Message}"); }
        return false;
    }
}
