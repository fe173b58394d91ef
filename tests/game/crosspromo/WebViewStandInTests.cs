using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.StandIns.CrossPromo;
using Ropeburn.TestSupport;
using Ropeburn.TestSupport.Promo;

namespace Ropeburn.Game.Tests.CrossPromo;

public class WebViewStandInTests
{
    [Theory]
    [InlineData("picture")]
    [InlineData("clip")]
    [InlineData("not-a-picture")]
    public void A_creative_keeps_its_shape_and_a_file_that_cannot_be_decoded_shows_a_card(string kind) =>
        FreshGame.Run(typeof(WebViewStandInTests), nameof(Draw), kind);

    public static void Draw(string kind)
    {
        GameLoop.Start();
        var file = Path.Combine(FreshGame.NewDataFolder(), "creative");
        File.WriteAllBytes(file, kind switch
        {
            "picture" => PromoCreatives.InterstitialPng(),
            "clip" => PromoCreatives.Clip(480, 270, "CLIP", 4),
            _ => "<html>not a picture</html>"u8.ToArray(),
        });
        var view = CreativeOverlay.Create(CreativeKind.Interstitial, "id", file);
        Frames.Run(3);
        Assert.Equal(kind != "not-a-picture", view.Decoded);
        var creative = (RectTransform)SceneObject.Find("CrossPromoCreative")!.Transform;
        var size = creative.Rect.Size;
        var expected = kind == "not-a-picture" ? 480f / 270f : 16f / 9f;
        Assert.InRange(size.X / size.Y, expected * 0.98f, expected * 1.02f);
    }
}
