/*
 * Holds one off-screen picture as a colour texture with its own framebuffer, plus a second,
 * multisampled framebuffer when samples are asked for. Ensure has to run before the other calls,
 * since it makes the GL objects and records the size and sample count that they read. A frame then
 * goes through Bind, the caller's drawing and, with samples, Resolve or ResolveInto. Without
 * samples both framebuffer fields carry the same name, so drawing lands in the texture directly
 * and the resolves do nothing. Free returns the fields to zero, which is how Ensure knows to build
 * again.
 */
using Silk.NET.OpenGL;

namespace Ropeburn.Desktop.Gl;

/// <summary>
/// A framebuffer to draw into, optionally multisampled: with samples it draws into multisampled buffers and
/// <see cref="Resolve"/> averages them into <see cref="ColorTexture"/>; without, it draws straight into that texture.
/// </summary>
internal sealed class OffscreenTarget : IDisposable
{
    readonly GL gl;
    /// <summary>
    /// Zero in any of these names means that the object does not exist; Free relies on it. depthRb
    /// stays zero when no depth was asked for, colorRb when there are no samples.
    /// </summary>
    uint drawFbo, colorRb, depthRb;
    uint resolveFbo, colorTexture;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Samples { get; private set; }

    public uint ColorTexture => colorTexture;

    /// <summary>The framebuffer that holds the finished picture once resolved.</summary>
    public uint ResolvedFramebuffer => resolveFbo;

    public OffscreenTarget(GL gl) => this.gl = gl;

    /// <summary>Makes the buffers fit; returns false when the driver refuses the combination.</summary>
    public bool Ensure(int width, int height, int samples, bool depth = true)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        // One sample is the same as none, so 0 and 1 both become 0 here and do not cause a rebuild
        // when a caller switches between them.
        samples = samples > 1 ? samples : 0;
        if (width == Width && height == Height && samples == Samples && resolveFbo != 0)
            return true;
        // Has to come before the assignments below, because Free sets Width and Height back to
        // zero.
        Free();
        Width = width;
        Height = height;
        Samples = samples;

        colorTexture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, colorTexture);
        // Only reserves storage; no pixels are uploaded, so the contents mean nothing until
        // something is cleared or drawn.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, ReadOnlySpan<byte>.Empty);
        // GL's default minifying filter reads mipmaps. Only level 0 exists here, so without this
        // the texture would be incomplete and could not be sampled.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        resolveFbo = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolveFbo);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, colorTexture, 0);

        if (samples == 0)
        {
            // resolveFbo is still bound from above, so the depth buffer is attached beside the
            // texture.
            if (depth)
            {
                depthRb = gl.GenRenderbuffer();
                gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthRb);
                gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
                gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depthRb);
            }
            // One framebuffer under two names; Free compares them so as not to delete it twice.
            drawFbo = resolveFbo;
        }
        else
        {
            drawFbo = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawFbo);
            colorRb = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colorRb);
            // Every attachment of a framebuffer must have the same sample count, so colour here
            // and depth below both take samples.
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Rgba8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colorRb);
            if (depth)
            {
                depthRb = gl.GenRenderbuffer();
                gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthRb);
                gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
                gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depthRb);
            }
        }
        // Checks the framebuffer bound last, which is drawFbo in both branches.
        bool complete = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) == GLEnum.FramebufferComplete;
        // Leaves the default framebuffer bound, so a caller must call Bind before drawing here.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return complete;
    }

    public void Bind()
    {
        // Sets the viewport too, as GL keeps it apart from the framebuffer and it would otherwise
        // still have the previous target's size.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawFbo);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Averages the samples into the colour texture; nothing to do without samples.</summary>
    /// <summary>
    /// Resolves the samples straight into <paramref name="framebuffer"/> of the same size, saving the copy through
    /// the resolve texture; returns false, having changed nothing, when the driver refuses (its formats differ).
    /// </summary>
    public bool ResolveInto(uint framebuffer)
    {
        if (Samples == 0)
            return false;
        // An error left over from an earlier call is not this blit's.
        _ = gl.GetError();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawFbo);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        // The read and draw bindings stay on the two framebuffers of the blit, so the caller binds
        // what it draws into next.
        return gl.GetError() == GLEnum.NoError;
    }

    public void Resolve()
    {
        if (Samples == 0)
            return;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawFbo);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolveFbo);
        // Source and destination rectangles are equal because GL does not scale while it resolves
        // samples in a plain blit. Only colour is copied; depth stays behind in drawFbo.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    void Free()
    {
        if (drawFbo != 0 && drawFbo != resolveFbo)
            gl.DeleteFramebuffer(drawFbo);
        if (resolveFbo != 0)
            gl.DeleteFramebuffer(resolveFbo);
        if (colorRb != 0)
            gl.DeleteRenderbuffer(colorRb);
        if (depthRb != 0)
            gl.DeleteRenderbuffer(depthRb);
        if (colorTexture != 0)
            gl.DeleteTexture(colorTexture);
        // Zeroed names make a second Free harmless and make the next Ensure rebuild.
        drawFbo = resolveFbo = colorRb = depthRb = colorTexture = 0;
        Width = Height = 0;
    }

    public void Dispose() => Free();
}
