/*
 * Checks materials, their property numbers and the two ways a renderer can look different from
 * others that share its material: a property block, or a material copy of its own. Tests on bare
 * materials run directly, while those with renderers go by name through FreshGame.Run. The common
 * thread is ownership: clones, blocks and instanced materials are copies, so a change to one must
 * not show in another.
 */
using System.Numerics;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void A_clone_changes_on_its_own()
    {
        var paint = new Material(ShaderKind.Lit, "Paint") { Color = Color.Red, Glossiness = 0.8f };
        paint.SetFloat("_Rust", 0.2f);
        var copy = paint.Clone();
        copy.Color = Color.Blue;
        copy.SetFloat("_Rust", 0.9f);
        Assert.Equal(Color.Red, paint.Color);
        Assert.Equal(0.2f, paint.GetFloat("_Rust"));
        Assert.Equal(Color.Blue, copy.Color);
        // Glossiness was never set on the copy, so its value must have come across with the clone.
        Assert.Equal(0.8f, copy.Glossiness);
    }

    [Theory]
    [InlineData(ShaderKind.Lit, 2000, false)]
    [InlineData(ShaderKind.Unlit, 2000, false)]
    [InlineData(ShaderKind.Transparent, 3000, true)]
    [InlineData(ShaderKind.Additive, 3000, true)]
    public void The_kind_decides_the_queue_unless_one_is_set(ShaderKind kind, int queue, bool blended)
    {
        // Without a queue of its own the material takes it from the kind: 2000 for opaque kinds,
        // 3000 for blended ones. An explicit value replaces it.
        var m = new Material(kind);
        Assert.Equal(queue, m.RenderQueue);
        Assert.Equal(blended, m.IsBlended);
        m.RenderQueue = 2450;
        Assert.Equal(2450, m.RenderQueue);
    }

    [Fact]
    public void Texture_scale_and_offset_share_one_vector()
    {
        var m = new Material();
        // Offset goes in before scale on purpose: each setter may write only its half of the
        // vector, scale in x and y, offset in z and w, and must keep the other.
        m.MainTextureOffset = new Vector2(0.25f, 0f);
        m.MainTextureScale = new Vector2(2f, 1f);
        Assert.Equal(new Vector4(2f, 1f, 0.25f, 0f), m.GetVector(ShaderProperty.MainTexST));
        // Writing by name must reach the same slot that was read by number above, and the offset
        // property must see it.
        m.SetVector("_MainTex_ST", new Vector4(1, 1, 0.125f, 0));
        Assert.Equal(new Vector2(0.125f, 0f), m.MainTextureOffset);
    }

    [Fact]
    public void Property_names_give_the_same_number_every_time()
    {
        // The ready-made constant and a lookup by name must agree, or values set one way could not
        // be read the other way. Names differ by case.
        Assert.Equal(ShaderProperty.Color, ShaderProperty.ToId("_Color"));
        Assert.Equal(ShaderProperty.ToId("_Wobble"), ShaderProperty.ToId("_Wobble"));
        Assert.NotEqual(ShaderProperty.ToId("_Wobble"), ShaderProperty.ToId("_wobble"));
    }

    [Fact]
    public void Renderers_sharing_a_material_show_their_own_block_colour_and_keep_a_copy_of_it() =>
        FreshGame.Run(typeof(MaterialTests), nameof(Blocks));

    public static void Blocks()
    {
        var shared = new Material(ShaderKind.Lit, "Body") { Color = Color.White };
        var a = new SceneObject("A").AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Color.Red);
        a.SetPropertyBlock(block);
        // The same block object is reused with another colour. Had the renderer kept a reference
        // instead of a copy, A would now read green as well.
        block.SetColor("_Color", Color.Green);
        b.SetPropertyBlock(block);

        var read = new MaterialPropertyBlock();
        a.GetPropertyBlock(read);
        Assert.Equal(Color.Red, read.GetColor("_Color"));
        b.GetPropertyBlock(read);
        Assert.Equal(Color.Green, read.GetColor("_Color"));
        Assert.Equal(Color.White, shared.Color);

        // Changing the block afterwards shows nowhere until it is given again.
        block.SetColor("_Color", Color.Blue);
        a.GetPropertyBlock(read);
        Assert.Equal(Color.Red, read.GetColor("_Color"));

        // Giving an empty block removes the override. Reading it back also empties the block
        // passed in, which still held red from the read before.
        a.SetPropertyBlock(new MaterialPropertyBlock());
        Assert.False(a.HasPropertyBlock);
        a.GetPropertyBlock(read);
        Assert.True(read.IsEmpty);
    }

    [Fact]
    public void Reading_a_renderers_own_material_copies_it_and_leaves_the_shared_one_alone() =>
        FreshGame.Run(typeof(MaterialTests), nameof(Instancing));

    public static void Instancing()
    {
        var shared = new Material(ShaderKind.Lit, "Crate") { Color = Color.White };
        var r = new SceneObject("Crate").AddComponent<MeshRenderer>();
        var other = new SceneObject("Other").AddComponent<MeshRenderer>();
        r.SharedMaterials = [shared, shared];
        other.SharedMaterial = shared;
        // Reading Material makes a copy and puts it in the renderer's first slot, so the red stays
        // with this renderer, and SharedMaterial no longer returns the shared one.
        r.Material!.Color = Color.Red;
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, other.SharedMaterial);
        Assert.NotSame(shared, r.SharedMaterial);
        // The copy is made once; later reads return the same object, so changes made through it
        // add up.
        Assert.Same(r.Material, r.Material);
        // Sub-meshes past the list use its last entry.
        Assert.Same(r.SharedMaterials[1], r.MaterialFor(7));
    }
}
