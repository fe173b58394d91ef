namespace Arbolith.Services;

/// <summary>The login record of the social plugin.</summary>
[Serializable]
public class FacebookLoginResult
{
    public string accessToken = string.Empty;
}
