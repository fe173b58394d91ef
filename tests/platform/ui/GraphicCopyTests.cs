using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Ui;

public class GraphicCopyTests
{
    [Fact]
    public void Copies_of_a_picture_and_a_label_draw_their_own_shapes() => FreshGame.Run(typeof(GraphicCopyTests), nameof(Copies));

    public static void Copies()
    {
        var original = RectTransform.Create("Sector");
        var fill = original.SceneObject.AddComponent(new Image { Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0.1f });
        var label = RectTransform.Create("Label", original).SceneObject.AddComponent(new Label { Text = "x1", Fonts = TestFonts.Chain });
        var copy = SceneObject.Clone(original.SceneObject);
        var copyFill = copy.GetComponent<Image>()!;
        var copyLabel = copy.GetComponentInChildren<Label>()!;
        copyFill.FillAmount = 0.9f;
        copyLabel.Text = "x10";
        var small = fill.GetMesh().VertexCount;
        var large = copyFill.GetMesh().VertexCount;
        Assert.NotSame(fill.GetMesh(), copyFill.GetMesh());
        Assert.True(large > small, $"{large} vertices for 0.9 of a turn, {small} for 0.1");
        copyLabel.GetMesh();
        label.GetMesh();
        Assert.NotSame(label.Picture, copyLabel.Picture);
    }
}
