namespace Arbolith.Assets;

/// <summary>A cached file's side-file record: its version, the content type it was served with, and the extension it was given.</summary>
[Serializable]
public class AssetMetadata
{
    public uint fileVersion;
    public string? mimeType;
    public string? fileExtension;

    public AssetMetadata()
    {
    }

    public AssetMetadata(uint fileVersion, string? mimeType, string? fileExtension)
    {
        this.fileVersion = fileVersion;
        this.mimeType = mimeType;
        this.fileExtension = fileExtension;
    }
}
