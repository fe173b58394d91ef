/*
 * Turns the scene's renderers into GL draws for one camera at a time. A frame starts with
 * BeginFrame, then DrawShadows may fill the sun's shadow map, then Draw runs for each view; a view
 * drawn before DrawShadows gets no shadows. Draw clears, collects visible items into a shared
 * list, sorts them, works out the view's lights once and sends each item to DrawMesh or
 * DrawGenerated. Mesh programs receive the view's uniforms lazily, tracked by cameraStamp, and
 * boundProgram saves repeated program switches, so code that binds a program has to keep it up to
 * date.
 */
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Ropeburn.Desktop.Gl;

/// <summary>
/// Draws what one camera sees into the bound framebuffer: sky, opaque meshes, then blended meshes, lines,
/// trails and particle quads far to near. It reads the scene and changes nothing in it.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// Stands in where a mesh renderer has no material for a sub-mesh; the one below does the same
    /// for lines, trails and particle quads.
    /// </summary>
    static readonly Material fallbackLit = new(ShaderKind.Lit, "Fallback");
    static readonly Material fallbackStrip = new(ShaderKind.Unlit, "Fallback strip");

    readonly GL gl;
    readonly MeshCache meshes;
    readonly TextureCache textures;
    readonly ShadowMap shadows;
    readonly MeshPrograms meshPrograms;
    readonly ShaderProgram stripProgram;
    readonly ShaderProgram skyProgram;
    readonly ShaderProgram depthProgram;
    readonly DynamicBatch batch;
    /// <summary>
    /// Core profile GL refuses to draw without a vertex array bound, even when no attribute is
    /// read; the sky triangle is drawn with this one.
    /// </summary>
    readonly uint emptyVao;
    /// <summary>
    /// Filled by Collect and emptied at the end of Draw, so it keeps its capacity between views but
    /// holds no renderers alive.
    /// </summary>
    readonly List<DrawItem> items = new(256);
    /// <summary>
    /// True from the end of a completed DrawShadows until the next BeginFrame. DrawMesh checks it
    /// first, so shadowBox is read only when it belongs to this frame.
    /// </summary>
    bool shadowsDrawn;
    // What the sun's shadow map covers: a mesh wholly outside it is in no shadow, so it skips the lookups.
    Frustum shadowBox;

    /// <summary>
    /// Counts the shadow pass and all views since BeginFrame, not just the last camera.
    /// </summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// The mesh and texture caches belong to the caller and are not disposed here; everything else
    /// made in this constructor is.
    /// </summary>
    public SceneRenderer(GL gl, MeshCache meshes, TextureCache textures)
    {
        this.gl = gl;
        this.meshes = meshes;
        this.textures = textures;
        shadows = new ShadowMap(gl);
        meshPrograms = new MeshPrograms(gl);
        stripProgram = new ShaderProgram(gl, "strip", Shaders.StripVertex, Shaders.StripFragment);
        skyProgram = new ShaderProgram(gl, "sky", Shaders.SkyVertex, Shaders.SkyFragment);
        depthProgram = new ShaderProgram(gl, "depth", Shaders.DepthVertex, Shaders.DepthFragment);
        batch = new DynamicBatch(gl);
        emptyVao = gl.GenVertexArray();
        stripProgram.Use();
        // Texture unit 0 is where DrawGenerated binds its texture. The value stays with the
        // program, so it is set once.
        stripProgram.Set("uTexture", 0);
    }

    public void BeginFrame()
    {
        DrawCalls = 0;
        shadowsDrawn = false;
    }

    /// <summary>
    /// Draws the sun's shadow map around where <paramref name="camera"/> looks, once a frame, when the level
    /// and the sun allow it. Leaves the framebuffer binding to the caller to restore.
    /// </summary>
    public void DrawShadows(Camera camera)
    {
        var sun = Light.Sun;
        if (!QualityLevels.ShadowsEnabled || sun == null || !sun.Shadows || sun.Intensity <= 0f)
            return;
        shadows.Ensure(QualityLevels.Level.ShadowResolution);
        // Half the shadow distance, placed one radius ahead of the camera, so the covered ball
        // runs from the eye to the full distance. A distance of 40 gives radius 20 centred 20
        // ahead; a distance of 6 would give 3 and is raised to 5.
        float radius = MathF.Max(5f, RenderSettings.ShadowDistance * 0.5f);
        var focus = camera.Transform.Position + (camera.Transform.Forward * radius);
        shadows.Place(focus, radius, sun.Transform.Forward);
        shadows.Bind();
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.PolygonOffsetFill);
        // Pushes stored depths slightly away from the light, so that a lit surface does not shadow
        // itself through rounding.
        gl.PolygonOffset(1.5f, 2f);
        depthProgram.Use();
        var lvp = shadows.LightViewProjection;
        depthProgram.Set("uLightViewProj", lvp);
        // Kept in the field as well, because DrawMesh later tests receivers against the same box.
        var box = shadowBox = Frustum.FromViewProjection(lvp);
        var all = Renderer.AllRenderers;
        for (int i = 0; i < all.Count; i++)
        {
            // Casters are tested against the light's box, not the camera's view: something off
            // screen can still throw its shadow into the picture.
            if (all[i] is not MeshRenderer mr || mr.ShadowCastingMode == ShadowCastingMode.Off || mr.Mesh is not { } mesh || !InView(mr, mesh, box))
                continue;
            var entry = meshes.Get(mesh);
            if (entry == null)
                continue;
            // Set for each caster, since the previous one may have left culling either way.
            if (mr.ShadowCastingMode == ShadowCastingMode.TwoSided)
                gl.Disable(EnableCap.CullFace);
            else
                gl.Enable(EnableCap.CullFace);
            var model = mr.Transform.LocalToWorld;
            depthProgram.Set("uModel", model);
            gl.BindVertexArray(entry.Vao);
            for (int s = 0; s < entry.SubMeshes; s++)
            {
                // Blended parts cast no shadow. A part without a material counts as opaque, in
                // line with the lit fallback it is drawn with.
                var m = mr.MaterialFor(s);
                if (m != null && m.IsBlended)
                    continue;
                DrawRange(entry, s);
            }
        }
        // The element buffer binding is part of the vertex array, so leaving a mesh's array bound
        // would let a later buffer bind alter that mesh.
        gl.BindVertexArray(0);
        // The offset is global GL state and would otherwise shift the depths of the scene itself.
        gl.Disable(EnableCap.PolygonOffsetFill);
        shadowsDrawn = true;
    }

    /// <summary>
    /// Draws <paramref name="camera"/>'s view into the bound framebuffer within <paramref name="viewport"/> (pixels);
    /// <paramref name="wholeTarget"/> says that the viewport covers all of it.
    /// </summary>
    public void Draw(Camera camera, Rect viewport, float aspect, bool wholeTarget = false)
    {
        // Fractions are cut off, and width and height are held to at least one pixel, so a very
        // small viewport is still a valid one.
        int vx = (int)viewport.X, vy = (int)viewport.Y, vw = Math.Max(1, (int)viewport.Width), vh = Math.Max(1, (int)viewport.Height);
        gl.Viewport(vx, vy, (uint)vw, (uint)vh);
        // A clear of the whole target is a fast clear; one held to a scissor box is drawn pixel by pixel.
        if (wholeTarget)
            gl.Disable(EnableCap.ScissorTest);
        else
            gl.Enable(EnableCap.ScissorTest);
        // Set even while the test is off, because the test goes on after the clear and then needs
        // this box.
        gl.Scissor(vx, vy, (uint)vw, (uint)vh);

        var view = camera.WorldToCameraMatrix;
        var proj = camera.Orthographic
            ? Projection.Orthographic(camera.OrthographicSize, aspect, camera.NearClipPlane, camera.FarClipPlane)
            : Projection.Perspective(camera.FieldOfView, aspect, camera.NearClipPlane, camera.FarClipPlane);
        // System.Numerics multiplies row vectors from the left, so the view comes first and the
        // projection second.
        var viewProj = view * proj;
        var eye = camera.Transform.Position;

        bool skyPending = Clear(camera);
        gl.Enable(EnableCap.ScissorTest);
        PassClock.Mark("clear");
        Collect(camera, eye, Frustum.FromViewProjection(viewProj));
        // The loop below draws the sky at the first blended item, so the order has to put every
        // opaque item ahead of the blended ones.
        items.Sort(DrawOrder.Comparison);

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        // Clockwise triangles are the front here, the reverse of GL's default; back-face culling
        // depends on it.
        gl.FrontFace(FrontFaceDirection.CW);
        // Has to be set before GatherLights, which ranks the point lights by their distance from
        // it.
        eyeForLights = eye;
        cameraViewProj = viewProj;
        // A new number makes each mesh program stale, so it gets this view's uniforms the first
        // time it draws.
        cameraStamp++;
        // No program has handle 0, so the first mesh draw is sure to bind its own; the next line
        // binds the strip program without recording it.
        boundProgram = 0;
        SetSceneUniforms(stripProgram, viewProj, eye);
        GatherLights();

        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        PassClock.Mark("collect");
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // The sky goes behind whatever is opaque, where nothing covers it yet, and before anything that blends.
            if (skyPending && item.Material.IsBlended)
            {
                PassClock.Mark("opaque");
                DrawSky(viewProj);
                skyPending = false;
                PassClock.Mark("sky");
            }
            SetBlend(item.Material);
            PassClock.BeginDraw();
            if (item.Mesh != null)
                DrawMesh(item);
            else
                DrawGenerated(item, eye, right, up);
            // The label is built only when single draws are timed, which spares the string
            // allocation otherwise.
            if (PassClock.PerDraw)
                PassClock.EndDraw($"{item.Renderer!.SceneObject.Name} / {item.Material.Name}{(item.Mesh != null ? $", {item.Mesh.SubMeshCount[item.SubMesh] / 3} triangles" : "")}");
        }

        // Nothing blended was in view, so the loop never reached the point where the sky is drawn.
        if (skyPending)
            DrawSky(viewProj);
        PassClock.Mark("blended");
        // A blended item leaves depth writes off and blending on; both are put back for whatever
        // draws next.
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
        items.Clear();
    }

    /// <summary>Whether a camera's own clear leaves nothing of what was in its viewport before.</summary>
    public static bool ClearsAll(Camera camera) => camera.ClearFlags is CameraClearFlags.Sky or CameraClearFlags.SolidColor;

    /// <summary>Clears as the camera asks; returns whether the sky is still to be drawn (after the opaque meshes).</summary>
    bool Clear(Camera camera)
    {
        // A depth clear obeys the depth mask, so with writes off it would do nothing.
        gl.DepthMask(true);
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Sky:
                // Colour is left alone: the sky later paints each pixel that no opaque surface has
                // covered.
                gl.Clear(ClearBufferMask.DepthBufferBit);
                return true;
            case CameraClearFlags.SolidColor:
                var c = camera.BackgroundColor;
                gl.ClearColor(c.R, c.G, c.B, c.A);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
            case CameraClearFlags.DepthOnly:
                // Keeps the colours already there, so this view is laid over an earlier picture.
                gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
        }
        return false;
    }

    void DrawSky(Matrix4x4 viewProj)
    {
        // Lets the sky shader go from a screen position back to a direction in the world.
        Matrix4x4.Invert(viewProj, out var inverse);
        skyProgram.Use();
        skyProgram.Set("uInverseViewProj", inverse);
        skyProgram.Set("uSkyTop", Rgb(RenderSettings.SkyTop));
        skyProgram.Set("uSkyHorizon", Rgb(RenderSettings.SkyHorizon));
        skyProgram.Set("uSkyBottom", Rgb(RenderSettings.SkyBottom));
        skyProgram.Set("uSkyExponent", RenderSettings.SkyExponent);
        skyProgram.Set("uFogColor", Rgb(RenderSettings.FogColor));
        skyProgram.Set("uFogOn", RenderSettings.Fog ? 1f : 0f);
        // At the far plane, tested but not written: only pixels that nothing opaque has covered are shaded.
        gl.Enable(EnableCap.DepthTest);
        // The cleared depth equals the far plane, so a strict less-than test would reject the sky
        // everywhere.
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(false);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(emptyVao);
        // Three vertices without any buffer; the vertex shader has to work out their positions
        // from the vertex number.
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
        gl.DepthMask(true);
        // Records the switch, so the next mesh does not take its own program for still bound.
        boundProgram = skyProgram.Handle;
        DrawCalls++;
    }

    /// <summary>
    /// Adds one item for each sub-mesh to draw and one for each line, trail or quad batch. Mesh is
    /// set only for the former, and Draw chooses the drawing method by that.
    /// </summary>
    void Collect(Camera camera, Vector3 eye, in Frustum frustum)
    {
        var all = Renderer.AllRenderers;
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (!r.VisibleTo(camera) || r.ShadowCastingMode == ShadowCastingMode.ShadowsOnly)
                continue;
            float distance = Vector3.Distance(r.Transform.Position, eye);
            if (r is MeshRenderer mr)
            {
                // The cache is asked last, so a mesh outside the view is not uploaded for it. An
                // empty mesh gives no entry and is skipped.
                if (mr.Mesh is not { } mesh || !InView(mr, mesh, frustum, out var centre) || meshes.Get(mesh) is not { } entry)
                    continue;
                // Near to far by where the mesh is, not where its object stands: scenery merged into one mesh
                // all stands at the level's origin.
                distance = Vector3.Distance(centre, eye);
                for (int s = 0; s < entry.SubMeshes; s++)
                {
                    // A surface kind that this part of the mesh does not have leaves its sub-mesh empty.
                    // Nor is a sub-mesh that another renderer sharing the mesh draws.
                    if (entry.SubMeshCount[s] == 0 || !mr.Draws(s))
                        continue;
                    // The material decides the queue, so sub-meshes of one renderer can end up far
                    // apart in the sorted list.
                    var m = mr.MaterialFor(s) ?? fallbackLit;
                    items.Add(new DrawItem { Renderer = r, Material = m, Mesh = entry, SubMesh = s, Queue = m.RenderQueue, Distance = distance, SortingOrder = r.SortingOrder });
                }
            }
            else if (r is LineRenderer or TrailRenderer or BillboardRenderer)
            {
                var m = r.SharedMaterial ?? fallbackStrip;
                // These are not tested against the view frustum. There is no sub-mesh to name,
                // hence -1.
                items.Add(new DrawItem { Renderer = r, Material = m, SubMesh = -1, Queue = m.RenderQueue, Distance = distance, SortingOrder = r.SortingOrder });
            }
        }
    }

    /// <summary>Whether the mesh's bounds, as placed, may be seen. A mesh without bounds is always drawn.</summary>
    static bool InView(MeshRenderer r, Mesh mesh, in Frustum frustum) => InView(r, mesh, frustum, out _);

    /// <summary>As above, and where the centre of the mesh's bounds lies in the world.</summary>
    static bool InView(MeshRenderer r, Mesh mesh, in Frustum frustum, out Vector3 center)
    {
        // The centre is worked out before the early return below, because Collect sorts by it even
        // for a mesh without bounds.
        var b = mesh.Bounds;
        var m = r.Transform.LocalToWorld;
        center = Vector3.Transform(b.Center, m);
        if (b.Extents == Vector3.Zero)
            return true;
        // The longest axis of the matrix bounds how far any corner can reach from the centre.
        float scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
        // Tests a ball around the bounds, which may let through a mesh just outside but does not
        // drop one for being rotated. Extents (1, 2, 2) have length 3; with a longest axis of 2
        // the radius is 6.
        return frustum.MayContain(center, b.Extents.Length() * scale);
    }

    /// <summary>
    /// Leaves the program in use, which SetViewUniforms relies on for its direct uniform calls. The
    /// third fog value is a switch, 1 or 0, not a distance.
    /// </summary>
    void SetSceneUniforms(ShaderProgram p, Matrix4x4 viewProj, Vector3 eye)
    {
        p.Use();
        p.Set("uViewProj", viewProj);
        p.Set("uCameraPos", eye);
        p.Set("uFogColor", Rgb(RenderSettings.FogColor));
        p.Set("uFogRange", new Vector3(RenderSettings.FogStartDistance, RenderSettings.FogEndDistance, RenderSettings.Fog ? 1f : 0f));
    }

    // What every mesh program of one camera's view is given; worked out once a view, handed to a program
    // the first time it draws in that view.
    Vector3 sunColor, sunDir, rimDir, rimColor, ambient;
    /// <summary>
    /// One bit for each layer that the sun lights. It is -1, all bits set, when there is no sun;
    /// the sun's colour is zero then anyway.
    /// </summary>
    int sunMask;
    int pointCount;
    Matrix4x4 cameraViewProj;
    int cameraStamp;
    /// <summary>
    /// Handle of the program last put in use within this view; 0 when that is not known.
    /// </summary>
    uint boundProgram;

    void GatherLights()
    {
        var sun = Light.Sun;
        sunColor = sun != null ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero;
        sunMask = sun?.CullingMask ?? -1;
        // Points towards the light, the opposite of the way it shines. Without a sun any unit
        // vector will do, as its colour is zero.
        sunDir = sun != null ? -Vector3.Normalize(sun.Transform.Forward) : Vector3.UnitY;
        Light? rim = null;
        var lights = Light.AllLights;
        for (int i = 0; i < lights.Count; i++)
        {
            // The first rim light in the list is the one used; further ones are ignored.
            if (lights[i].Type == LightType.Rim)
            {
                rim = lights[i];
                break;
            }
        }
        rimDir = rim != null ? -Vector3.Normalize(rim.Transform.Forward) : Vector3.UnitY;
        rimColor = rim != null ? Rgb(rim.Color) * rim.Intensity : Vector3.Zero;
        ambient = Rgb(RenderSettings.AmbientLight);
        GatherPointLights(lights);
    }

    /// <summary>Gives a mesh program what stays the same for the whole view: camera, fog, lights and the shadow map.</summary>
    unsafe void SetViewUniforms(ShaderProgram p)
    {
        // Comes first because it puts the program in use, and the array uniforms below go to
        // whichever program is current.
        SetSceneUniforms(p, cameraViewProj, eyeForLights);
        p.Set("uSunDir", sunDir);
        p.Set("uRimDir", rimDir);
        p.Set("uRimColor", rimColor);
        p.Set("uAmbient", ambient);
        if (pointCount > 0)
        {
            fixed (float* pp = pointPositions)
                gl.Uniform4(p.Location("uPointPos[0]"), (uint)pointCount, pp);
            fixed (float* pc = pointColors)
                gl.Uniform3(p.Location("uPointColor[0]"), (uint)pointCount, pc);
        }
        p.Set("uShadowMatrix", shadows.LightViewProjection);
        // Size of one shadow map pixel in texture coordinates; 0 while no map exists, which avoids
        // a division by zero.
        p.Set("uShadowTexel", shadows.Resolution > 0 ? 1f / shadows.Resolution : 0f);
    }

    // The shader takes this many point lights: those nearest the camera win.
    const int MaxPointLights = MeshPrograms.MaxPointLights;
    /// <summary>
    /// Sorted nearest first together with nearestDistance. Used only while gathering, and nulled
    /// afterwards so that removed lights are not kept alive.
    /// </summary>
    readonly Light?[] nearest = new Light?[MaxPointLights];
    readonly float[] nearestDistance = new float[MaxPointLights];
    /// <summary>
    /// Four floats a light: position, then one over the range squared. Only the first pointCount
    /// lights are current.
    /// </summary>
    readonly float[] pointPositions = new float[MaxPointLights * 4];
    readonly float[] pointColors = new float[MaxPointLights * 3];
    Vector3 eyeForLights;

    /// <summary>
    /// Keeps the best four by insertion into a short sorted list, which avoids sorting all lights.
    /// Holding 1, 3, 5, 7, a light at 4 pushes 7 out and leaves 1, 3, 4, 5; a light at 9 is not
    /// stored.
    /// </summary>
    void GatherPointLights(IReadOnlyList<Light> lights)
    {
        int count = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            // Lights that add nothing must not take a slot, and a zero range would divide by zero
            // below.
            if (l.Type != LightType.Point || l.Intensity <= 0f || l.Range <= 0f)
                continue;
            // A light's reach counts: a far floodlight may still light what the camera sees.
            float d = Vector3.Distance(l.Transform.Position, eyeForLights) - l.Range;
            // While there is room the new light starts in the next free slot. Once full it starts
            // one past the end, and the checks against MaxPointLights keep that position from
            // being written.
            int at = count < MaxPointLights ? count++ : MaxPointLights;
            while (at > 0 && nearestDistance[at - 1] > d)
            {
                if (at < MaxPointLights)
                {
                    nearest[at] = nearest[at - 1];
                    nearestDistance[at] = nearestDistance[at - 1];
                }
                at--;
            }
            if (at < MaxPointLights)
            {
                nearest[at] = l;
                nearestDistance[at] = d;
            }
        }
        for (int i = 0; i < count; i++)
        {
            var l = nearest[i]!;
            var p = l.Transform.Position;
            pointPositions[i * 4] = p.X;
            pointPositions[(i * 4) + 1] = p.Y;
            pointPositions[(i * 4) + 2] = p.Z;
            // Worked out here once rather than in the shader; a range of 10 gives 0.01.
            pointPositions[(i * 4) + 3] = 1f / (l.Range * l.Range);
            var c = Rgb(l.Color) * l.Intensity;
            pointColors[i * 3] = c.X;
            pointColors[(i * 3) + 1] = c.Y;
            pointColors[(i * 3) + 2] = c.Z;
            nearest[i] = null;
        }
        pointCount = count;
    }

    void SetBlend(Material m)
    {
        switch (m.Kind)
        {
            case ShaderKind.Transparent:
                gl.Enable(EnableCap.Blend);
                // Alpha has its own factors so that coverage adds up properly in a target with
                // alpha: 0.5 over 0 leaves 0.5, where the colour factors would leave 0.25.
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                // Blended surfaces are still tested against depth but do not write it, so they
                // cannot hide other blended ones drawn later.
                gl.DepthMask(false);
                break;
            case ShaderKind.Additive:
                gl.Enable(EnableCap.Blend);
                gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
                gl.DepthMask(false);
                // Colours are simply added. The blend does not weigh them by alpha, so any fading
                // has to be in the colour the shader puts out.
                break;
            default:
                gl.Disable(EnableCap.Blend);
                gl.DepthMask(true);
                break;
        }
    }

    void DrawMesh(in DrawItem item)
    {
        var r = item.Renderer!;
        var m = item.Material;
        var block = r.PropertyBlock;
        // The renderer's property block goes before the material, which goes before the default
        // given here.
        var color = Vector(m, block, ShaderProperty.Color, Vector4.One);
        uint texture = textures.Resolve(Texture(m, block));
        // A see-through material with no alpha at all (a sub-mesh left to another renderer) changes no pixel.
        if (m.Kind == ShaderKind.Transparent && (color.W <= 0f || textures.IsClear(texture)))
            return;
        float gloss = Vector(m, block, ShaderProperty.Glossiness, Vector4.Zero).X;
        int layer = r.SceneObject.Layer;
        // For a layer outside the sun's mask the sun is black, which also switches off the shadow
        // lookup below. Layer 3 tests bit 8.
        var sun = (sunMask & (1 << layer)) != 0 ? sunColor : Vector3.Zero;
        var features = MeshFeatures.None;
        if (m.Kind == ShaderKind.Lit)
        {
            features |= MeshFeatures.Lit;
            // The bounds test costs a little on the CPU and spares every pixel of a mesh outside
            // the shadow map its lookup.
            if (shadowsDrawn && r.ReceiveShadows && sun != Vector3.Zero && r is MeshRenderer { Mesh: { } mesh } mr && InView(mr, mesh, shadowBox))
                features |= MeshFeatures.Shadows;
            // A highlight needs a light to reflect; with neither sun nor point lights the cheaper
            // program gives the same picture.
            if (gloss > 0f && (sun != Vector3.Zero || pointCount > 0))
                features |= MeshFeatures.Gloss;
            if (pointCount > 0)
                features |= MeshFeatures.Points;
            if (rimColor != Vector3.Zero)
                features |= MeshFeatures.Rim;
            if (!QualityLevels.Level.PixelLighting && r is MeshRenderer { VertexLightingAllowed: true })
                features |= MeshFeatures.VertexLight;
        }
        // Plain white would multiply by one, so the texture fetch is left out.
        if (texture != textures.White)
            features |= MeshFeatures.Textured;
        if (RenderSettings.Fog)
            features |= MeshFeatures.Fog;

        // Get may drop bits that have no effect together, so several feature sets can share one
        // program.
        var program = meshPrograms.Get(features, pointCount, cameraStamp, out bool stale);
        if (boundProgram != program.Handle)
        {
            program.Use();
            boundProgram = program.Handle;
        }
        // Uniforms stay with their program, so one hand-over a view is enough; what differs by
        // object is set on each draw below.
        if (stale)
            SetViewUniforms(program);
        var model = r.Transform.LocalToWorld;
        program.Set("uModel", model);
        Matrix4x4.Invert(model, out var inverse);
        // The inverse transpose keeps normals at right angles to surfaces under uneven scale: with
        // x stretched by 2, a normal's x is halved.
        program.SetMatrix3("uNormalMatrix", Matrix4x4.Transpose(inverse));
        program.Set("uColor", color);
        program.Set("uTexST", Vector(m, block, ShaderProperty.MainTexST, new Vector4(1, 1, 0, 0)));
        program.Set("uGloss", gloss);
        // Makes the exponent grow evenly to the eye: gloss 0 gives 2, 0.5 gives 64 and 1 gives
        // 2048.
        program.Set("uGlossPower", MathF.Pow(2f, (gloss * 10f) + 1f));
        var e = Vector(m, block, ShaderProperty.EmissionColor, Vector4.Zero);
        program.Set("uEmission", new Vector3(e.X, e.Y, e.Z));
        program.Set("uSunColor", sun);
        program.Set("uShadowStrength", Light.Sun?.ShadowStrength ?? 0f);
        gl.ActiveTexture(TextureUnit.Texture1);
        // Unit 1 is the one uShadowMap was pointed at when the program was compiled. Unit 0 is
        // made active again straight after, for the mesh's own texture.
        gl.BindTexture(TextureTarget.Texture2D, (features & MeshFeatures.Shadows) != 0 ? shadows.DepthTexture : 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        if (m.CullBackFaces)
            gl.Enable(EnableCap.CullFace);
        else
            gl.Disable(EnableCap.CullFace);
        var entry = item.Mesh!;
        gl.BindVertexArray(entry.Vao);
        DrawRange(entry, item.SubMesh);
        gl.BindVertexArray(0);
    }

    unsafe void DrawRange(MeshCache.Entry entry, int subMesh)
    {
        // The caller must have bound the entry's vertex array, which carries the index buffer that
        // this draws from.
        int count = entry.SubMeshCount[subMesh];
        if (count == 0)
            return;
        // With an index buffer bound the last argument is an offset in bytes, not a pointer: a
        // start of 300 indices becomes 1200.
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(entry.SubMeshStart[subMesh] * sizeof(uint)));
        DrawCalls++;
        PassClock.Count("meshDraws", 1);
        PassClock.Count("triangles", count / 3);
    }

    void DrawGenerated(in DrawItem item, Vector3 eye, Vector3 right, Vector3 up)
    {
        // One batch serves all lines, trails and quads in turn, so the previous item's geometry
        // has to go first.
        batch.Reset();
        switch (item.Renderer)
        {
            case LineRenderer line:
                // The arrays go by reference so that the builder can replace them with larger
                // ones, which the batch then keeps.
                line.BuildGeometry(eye, ref batch.Points, ref batch.Vertices, ref batch.VertexCount, ref batch.Indices, ref batch.IndexCount);
                break;
            case TrailRenderer trail:
                trail.BuildGeometry(eye, ref batch.Points, ref batch.Vertices, ref batch.VertexCount, ref batch.Indices, ref batch.IndexCount);
                break;
            case BillboardRenderer quads:
                var order = QuadOrder(quads, eye, item.Material.Kind == ShaderKind.Transparent);
                quads.BuildGeometry(eye, right, up, order, ref batch.Vertices, ref batch.VertexCount, ref batch.Indices, ref batch.IndexCount);
                break;
        }
        // A line or trail too short to show, or an empty particle batch, may build nothing; the
        // state changes below are then skipped.
        if (batch.IndexCount == 0)
            return;
        var m = item.Material;
        var block = item.Renderer!.PropertyBlock;
        stripProgram.Use();
        // This bypasses the check in DrawMesh, so the handle is recorded for the next mesh to
        // compare with.
        boundProgram = stripProgram.Handle;
        stripProgram.Set("uColor", Vector(m, block, ShaderProperty.Color, Vector4.One));
        stripProgram.Set("uAdditive", m.Kind == ShaderKind.Additive ? 1 : 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, textures.Resolve(Texture(m, block)));
        // Ribbons and quads are seen from either side.
        gl.Disable(EnableCap.CullFace);
        batch.Draw();
        DrawCalls++;
    }

    /// <summary>Far-to-near order of a particle batch when it blends; empty (as given) when order does not matter.</summary>
    ReadOnlySpan<int> QuadOrder(BillboardRenderer quads, Vector3 eye, bool blends)
    {
        // The smaller of the two keeps the loop within the array if the count runs ahead of it.
        int n = Math.Min(quads.Count, quads.Items.Length);
        if (!blends || !quads.SortByDistance || n < 2)
            return [];
        StripBuilderScratch.Ensure(ref batch.Order, n);
        StripBuilderScratch.Ensure(ref batch.Keys, n);
        var items = quads.Items;
        for (int i = 0; i < n; i++)
        {
            batch.Order[i] = i;
            // Negated so that an ascending sort puts the farthest first; squared distances give
            // the same order without a root. Squares 4, 25, 9 become -4, -25, -9 and sort to the
            // order 1, 2, 0.
            batch.Keys[i] = -Vector3.DistanceSquared(items[i].Position, eye);
        }
        // Sorts only the first n entries, since the arrays may be longer and hold leftovers from a
        // bigger batch.
        Array.Sort(batch.Keys, batch.Order, 0, n);
        // A view into the shared array, good only until the next batch is ordered.
        return batch.Order.AsSpan(0, n);
    }

    /// <summary>
    /// Looks a value up in the property block, then the material, then takes the fallback, so one
    /// renderer can differ without a material of its own.
    /// </summary>
    static Vector4 Vector(Material m, MaterialPropertyBlock? block, int id, Vector4 fallback)
    {
        if (block != null && block.HasProperty(id))
            return block.GetVector(id);
        return m.HasProperty(id) ? m.GetVector(id) : fallback;
    }

    static Texture2D? Texture(Material m, MaterialPropertyBlock? block)
    {
        if (block != null && block.HasProperty(ShaderProperty.MainTex))
            return block.GetTexture(ShaderProperty.MainTex);
        return m.MainTexture;
    }

    /// <summary>
    /// Drops alpha, which lights, fog and sky have no use for.
    /// </summary>
    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        meshPrograms.Dispose();
        stripProgram.Dispose();
        skyProgram.Dispose();
        depthProgram.Dispose();
        batch.Dispose();
        shadows.Dispose();
        gl.DeleteVertexArray(emptyVao);
    }
}

/// <summary>
/// Growth helper for the arrays that QuadOrder reuses from batch to batch.
/// </summary>
internal static class StripBuilderScratch
{
    /// <summary>
    /// Grows to at least double, so repeated small increases rarely allocate, and never shrinks. A
    /// length of 64 becomes 128 for a need of 65, and 200 for a need of 200. Existing contents are
    /// kept.
    /// </summary>
    public static void Ensure<T>(ref T[] array, int size)
    {
        if (array.Length < size)
            Array.Resize(ref array, Math.Max(size, array.Length * 2));
    }
}
