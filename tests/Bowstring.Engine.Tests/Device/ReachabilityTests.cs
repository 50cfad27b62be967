/*
 * Checks how network interfaces are turned into one of three answers: not reachable, reachable
 * over a local network or over carrier data. Each machine is written as a short text, which Parse
 * turns into the tuples that Classify reads, so the rules are tested without real hardware. Two
 * further tests cover a forced answer and the machine the tests run on.
 */
using System.Net;
using System.Net.NetworkInformation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Device;

public sealed class ReachabilityTests : EngineFixture
{
    /// <summary>
    /// Loopback and link-local addresses (169.254.x.x and fe80::) do not count, nor does an
    /// interface that is down or has no address. The tunnel counts although its status is Unknown.
    /// The interface type marks carrier data, and a local network wins when both are present.
    /// </summary>
    public static TheoryData<string, NetworkReachability> Machines => new()
    {
        { "", NetworkReachability.NotReachable },
        { "lo Up Loopback 127.0.0.1 ::1", NetworkReachability.NotReachable },
        { "lo Up Loopback 127.0.0.1; eth0 Down Ethernet 192.0.2.2", NetworkReachability.NotReachable },
        { "eth0 Up Ethernet", NetworkReachability.NotReachable },
        { "eth0 Up Ethernet fe80::1 169.254.3.4", NetworkReachability.NotReachable },
        { "lo Up Loopback 127.0.0.1; eth0 Up Ethernet 192.0.2.2", NetworkReachability.ReachableViaLocalAreaNetwork },
        { "wlan0 Up Wireless80211 fd00::2", NetworkReachability.ReachableViaLocalAreaNetwork },
        { "tun0 Unknown Tunnel 10.8.0.2", NetworkReachability.ReachableViaLocalAreaNetwork },
        { "wwan0 Up Wwanpp 100.64.0.7", NetworkReachability.ReachableViaCarrierDataNetwork },
        { "wwan0 Up Wwanpp 100.64.0.7; eth0 Up Ethernet 192.0.2.2", NetworkReachability.ReachableViaLocalAreaNetwork },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Reachability_follows_the_interfaces_that_are_up_with_a_routable_address(string machine, NetworkReachability expected) =>
        Assert.Equal(expected, InterfaceReachability.Classify(Parse(machine)));

    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void An_override_is_what_the_game_sees(NetworkReachability forced)
    {
        Runtime.Device.Reachability = new FixedReachability(forced);
        Assert.Equal(forced, Application.internetReachability);
    }

    /// <summary>
    /// The answer depends on the machine, so only its being a defined value can be checked.
    /// </summary>
    [Fact]
    public void The_real_machine_gives_an_answer_without_throwing() =>
        Assert.True(Enum.IsDefined(new InterfaceReachability().Current));

    /// <summary>"name Status Type address…; …" into what the classifier reads.</summary>
    private static IEnumerable<(OperationalStatus, NetworkInterfaceType, IPAddress[])> Parse(string machine)
    {
        // An empty text leaves no entries, which stands for a machine without interfaces.
        foreach (var nic in machine.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // The name in f[0] is not passed on. "eth0 Up Ethernet" has nothing after the type and
            // so gives an empty address array.
            var f = nic.Split(' ');
            yield return (Enum.Parse<OperationalStatus>(f[1]), Enum.Parse<NetworkInterfaceType>(f[2]), [.. f[3..].Select(IPAddress.Parse)]);
        }
    }
}
