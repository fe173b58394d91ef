namespace Arbolith.Services;

/// <summary>A push message of the plugins service.</summary>
[Serializable]
public class Push
{
    public string text = string.Empty;
    public string additionalData = string.Empty;
    public string when = string.Empty;
    public string type = string.Empty;
}
