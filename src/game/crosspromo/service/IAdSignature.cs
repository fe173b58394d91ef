namespace Arbolith.CrossPromo;

/// <summary>A signed attribution record for a promoted app, as an ad network asks for one.</summary>
public interface IAdSignature
{
    string Signature { get; }

    string Nonce { get; }

    long Timestamp { get; }

    ushort CampaignId { get; }

    string PromotedAppId { get; }

    string PromotingAppId { get; }
}
