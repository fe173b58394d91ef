/*
 * Checks both forms of InternetConnection.CheckInternetConnection, the one that reports a bool and
 * the one that hands over the finished probe. Check runs them one after the other as routines on
 * the same host, against an address chosen by the row's server name. The order matters for the
 * failing server, because the first form uses up its single failure.
 */
using Ropeburn.Platform;
using Ropeburn.Sdk;
using Ropeburn.Sdk.Connection;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class InternetConnectionTests
{
    [Theory]
    [InlineData("unset", true, 0)]
    [InlineData("answering", true, 1)]
    [InlineData("failing", false, 1)]
    [InlineData("closed port", false, 0)]
    public void The_check_is_online_without_an_address_and_asks_the_address_otherwise(string server, bool online, int requests) =>
        FreshGame.Run(typeof(InternetConnectionTests), nameof(Check), server, online.ToString(), requests.ToString());

    public static void Check(string server, string online, string requests)
    {
        var folder = SdkTestGame.Start();
        // The server runs in every row, even when the address points elsewhere, so that zero
        // requests can be asserted on it.
        using var loopback = new LoopbackAdServer(failFirst: server == "failing" ? 1 : 0);
        var url = server switch
        {
            "unset" => string.Empty,
            "closed port" => "http://127.0.0.1:9/",
            _ => loopback.Url + "probe",
        };
        SdkProperties.Write(folder, new Dictionary<string, string>(SdkProperties.Shipped) { [InternetConnection.TestUrlKey] = url });
        LumoSDK.StartLumoSDK();
        bool? result = null;
        var host = new SceneObject("host").AddComponent<Ropeburn.GameFramework.EmptyActor>();
        host.StartRoutine(InternetConnection.CheckInternetConnection(ok => result = ok));
        // The answer comes in real time while the frames are stepped, so each try waits up to 50
        // ms for it. Without that wait the 30 s limit could be stepped through before the reply
        // arrives.
        Frames.Until(() => SpinWait.SpinUntil(() => result is not null, 50), 30, "the check");
        Assert.Equal(bool.Parse(online), result);
        Assert.Equal(int.Parse(requests), loopback.Requests.Count);

        // The other form hands over the finished probe: its address and why it failed.
        InternetConnection.FinishedProbe? probe = null;
        // The written parameter type picks the overload that hands over the probe; a bare lambda
        // parameter would leave the choice to the compiler.
        host.StartRoutine(InternetConnection.CheckInternetConnection((InternetConnection.FinishedProbe p) => probe = p));
        Frames.Until(() => SpinWait.SpinUntil(() => probe is not null, 50), 30, "the second check");
        // The failing server fails only its first answer.
        Assert.Equal((url, server != "closed port"), (probe!.Url, probe.Succeeded));
        if (server == "closed port")
            Assert.NotEmpty(probe.Error);
    }
}
