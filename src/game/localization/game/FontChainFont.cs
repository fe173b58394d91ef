using Arbolith.Text;
using Ropeburn.Platform.Text;

namespace Arbolith.Localization;

/// <summary>A label font chain as the framework's font checks see it: named by its interface face, drawing what any face has.</summary>
public sealed class FontChainFont(FontChain chain) : IFont
{
    public FontChain Chain { get; } = chain;

    public string Name => Chain.Primary.FamilyName;

    public bool HasCharacter(char c) => !char.IsSurrogate(c) && Chain.FaceFor(c).GetGlyph(c) != 0;
}
