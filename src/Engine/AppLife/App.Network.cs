using System.Net.NetworkInformation;
using Brickfire.Engine.Logging;

namespace Brickfire.Engine.AppLife;

public static partial class App
{
    /// <summary>Pins <see cref="NetworkReachable"/> (tests, offline runs); null asks the system.</summary>
    public static bool? NetworkReachableOverride { get; set; }

    /// <summary>Whether any network other than loopback is up. A cheap check, not a connection test.</summary>
    public static bool NetworkReachable => NetworkReachableOverride ?? AnyNetworkInterfaceUp();

    private static bool AnyNetworkInterfaceUp()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException ex)
        {
            Log.Exception(ex, "Reading the network interfaces");
            return false;
        }
    }
}
