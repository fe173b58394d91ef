using System.Numerics;
using Ropeburn.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Ropeburn.Desktop.Gl;

/// <summary>
/// The sun's depth picture over a box around where the camera looks, sampled with hardware comparison
/// and a small filter for soft edges. Drawn once a frame, only when the quality level allows shadows.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    readonly GL gl;
    uint fbo, depthTexture;

    public int Resolution { get; private set; }
    public uint DepthTexture => depthTexture;

    /// <summary>World to the sun's clip space, for the frame just drawn.</summary>
    public Matrix4x4 LightViewProjection { get; private set; } = Matrix4x4.Identity;

    public ShadowMap(GL gl) => this.gl = gl;

    public void Ensure(int resolution)
    {
        resolution = Math.Clamp(resolution, 256, 8192);
        if (resolution == Resolution && fbo != 0)
            return;
        Dispose();
        Resolution = resolution;
        depthTexture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, depthTexture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)resolution, (uint)resolution, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, ReadOnlySpan<byte>.Empty);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)DepthFunction.Lequal);
        fbo = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, depthTexture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Fixes the sun's box: centred on <paramref name="focus"/>, <paramref name="radius"/> each way, looking along the sun's rays.</summary>
    public void Place(Vector3 focus, float radius, Vector3 sunForward)
    {
        var forward = Vector3.Normalize(sunForward);
        var up = MathF.Abs(forward.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        // Snap the box to whole shadow texels so the edges do not crawl as the camera moves.
        float texel = 2f * radius / Resolution;
        float fx = MathF.Floor(Vector3.Dot(focus, right) / texel) * texel;
        float fy = MathF.Floor(Vector3.Dot(focus, up) / texel) * texel;
        float fz = Vector3.Dot(focus, forward);
        var view = new Matrix4x4(
            right.X, up.X, forward.X, 0,
            right.Y, up.Y, forward.Y, 0,
            right.Z, up.Z, forward.Z, 0,
            0, 0, 0, 1);
        float depth = radius * 3f;
        var proj = Projection.OrthographicBox(fx - radius, fx + radius, fy - radius, fy + radius, fz - depth, fz + depth);
        LightViewProjection = view * proj;
    }

    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        gl.Viewport(0, 0, (uint)Resolution, (uint)Resolution);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public void Dispose()
    {
        if (fbo != 0)
            gl.DeleteFramebuffer(fbo);
        if (depthTexture != 0)
            gl.DeleteTexture(depthTexture);
        fbo = depthTexture = 0;
        Resolution = 0;
    }
}
