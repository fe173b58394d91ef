namespace Arbolith.CrossPromo;

/// <summary>An attribution signature as the server would give it; the client answers an empty one.</summary>
public sealed class SignResponse : IAdSignature
{
    public string promotedAppId = string.Empty;
    public string promotingAppId = string.Empty;
    public string nonce = string.Empty;
    public string signature = string.Empty;
    public ushort campaignId;
    public long timestamp;

    public string Signature => signature;

    public string Nonce => nonce;

    public long Timestamp => timestamp;

    public ushort CampaignId => campaignId;

    public string PromotedAppId => promotedAppId;

    public string PromotingAppId => promotingAppId;
}
