using Arbolith.Data.Config;

namespace Arbolith.CrossPromo;

/// <summary>
/// The cross-promotion server's settings ("CrossPromo.Zumbl", one top-level key): its address, the banner's host
/// page, and which units to ask for. An empty address asks nothing and reports nothing.
/// </summary>
public sealed class ZumblConfigNode : ConfigNode, IVersionedConfigNode
{
    public const string ConfigNodeKey = "CrossPromo.Zumbl";

    /// <summary>The development server's address; the shipped configuration replaces it.</summary>
    public const string DevelopmentServiceUrl = "https://promo-dev.ropeburn.invalid/";

    public string serviceUrl = DevelopmentServiceUrl;

    /// <summary>The page that hosts a banner creative.</summary>
    public string bannerHtmlContainer = "https://promo-dev.ropeburn.invalid/banner.html";
    public bool queryForBanners = true;
    public bool queryForEmbeddedSquare = true;
    public bool queryForInterstitials = true;
    public bool queryForRewarded = true;

    public override string Key => ConfigNodeKey;

    /// <summary>Moves a stored plain-HTTP development address to its HTTPS form.</summary>
    public bool UpgradeVersion()
    {
        var plain = "http://" + DevelopmentServiceUrl["https://".Length..];
        if (serviceUrl != plain)
            return false;
        serviceUrl = DevelopmentServiceUrl;
        return true;
    }

    /// <summary>The server address with its path replaced; null when no usable address is set.</summary>
    public Uri? Endpoint(string path)
    {
        if (string.IsNullOrWhiteSpace(serviceUrl) || !Uri.TryCreate(serviceUrl.Trim(), UriKind.Absolute, out var baseUri)
            || (baseUri.Scheme != Uri.UriSchemeHttp && baseUri.Scheme != Uri.UriSchemeHttps))
            return null;
        return new UriBuilder(baseUri) { Path = path, Query = string.Empty, Fragment = string.Empty }.Uri;
    }
}
