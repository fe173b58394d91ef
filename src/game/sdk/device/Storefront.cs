namespace Ropeburn.Sdk.Device;

/// <summary>The app store a build is made for; the Huawei build uses its own ads kit.</summary>
public enum Storefront
{
    GooglePlayStore = 0,
    HuaweiAppGallery = 1,
}
