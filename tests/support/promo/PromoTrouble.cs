namespace Ropeburn.TestSupport.Promo;

/// <summary>
/// The hostile answers a cross-promotion server can give, by name, each set on a <see cref="PromoServer"/>: creatives
/// that declare huge pictures, a queue refusal or an event failure with a 10 MB body, creatives sent a byte at a time.
/// </summary>
public static class PromoTrouble
{
    public const string HugeGif = "huge-gif";
    public const string HugePng = "huge-png";
    public const string BigQueueRefusal = "big-queue-refusal";
    public const string BigEventFailure = "big-event-failure";
    public const string Drip = "drip";

    public static readonly string[] Names = [HugeGif, HugePng, BigQueueRefusal, BigEventFailure, Drip];

    /// <summary>Ten megabytes of one line.</summary>
    public static string BigBody() => "{\"error\":\"" + new string('x', 10 * 1024 * 1024) + "\"}";

    public static void Apply(PromoServer server, string name)
    {
        switch (name)
        {
            case HugeGif:
                foreach (var path in PromoServer.CreativePaths)
                    server.SetFile(path, OversizedCreatives.Gif(16000, 16000), "image/gif");
                break;
            case HugePng:
                foreach (var path in PromoServer.CreativePaths)
                    server.SetFile(path, OversizedCreatives.Png(20000, 20000), "image/png");
                break;
            case BigQueueRefusal:
                server.ScriptQueue(new PromoServer.QueueReply(400, BigBody()));
                break;
            case BigEventFailure:
                server.EventStatus = 500;
                server.EventErrorBody = BigBody();
                break;
            case Drip:
                foreach (var path in PromoServer.CreativePaths)
                    server.Drip(path);
                break;
            default:
                throw new ArgumentException($"'{name}' is none of the server's troubles: {string.Join(", ", Names)}", nameof(name));
        }
    }
}
