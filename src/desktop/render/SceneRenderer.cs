using System.Numerics;
using System.Runtime.InteropServices;
using FiveMornings.Engine;
using Raylib_cs;
using EngineMaterial = FiveMornings.Engine.Material;
using RayColor = Raylib_cs.Color;
using RayMaterial = Raylib_cs.Material;

namespace FiveMornings.Desktop;

/// <summary>
/// Draws the live camera's view: the depth of the big boxes that hide the most, then static batches (only their
/// groups of triangles that show) and single renderers, nearest first, lit by the lights nearest the view (the strongest few on each surface per pixel, the
/// rest per vertex), fog, effects, then the transparent surfaces back to front, at the quality level's
/// resolution and with its film effects.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int MaxTransparent = 4096;
    // How far off a surface gets every per-pixel light of the quality level.
    private const float NearSurface = 8f;

    private readonly Log log;
    private readonly LitShader lit;
    private readonly TextureLibrary textures;
    private readonly StaticBatcher batcher = new();
    private readonly MeshCache meshes = new();
    private readonly LightSelection lights = new();
    private readonly OcclusionBuffer occlusion = new();
    private readonly OccluderDepthPass occluderDepth = new();
    private readonly PostProcess post;
    private readonly List<MeshRenderer> dynamic = new();
    private readonly float[] transparentKeys = new float[MaxTransparent];
    private readonly MeshRenderer[] transparent = new MeshRenderer[MaxTransparent];
    private readonly List<DrawItem> opaque = new();
    // The groups each gathered part shows, part after part.
    private readonly List<int> shownGroups = new();
    private PreparedFrame? prepared;
    private float[] occluderKeys = new float[256];
    private int[] occluderOrder = new int[256];
    private float[] groupKeys = new float[64];
    private int[] groupOrder = new int[64];
    private RayMaterial material;

    private World? world;
    private SceneLoadWatch? watch;
    private int builtForLoad = -1;
    private int dynamicVersion = -1;
    private int pixelLights;

    public SceneRenderer(Log log)
    {
        this.log = log;
        lit = new LitShader(log);
        if (!lit.Ready) log.Warning("The lit shader did not compile; surfaces are drawn unlit.");
        textures = new TextureLibrary();
        post = new PostProcess();
        material = Raylib.LoadMaterialDefault();
        EffectPasses.Add(new ParticlePass());
    }

    /// <summary>Passes drawn among the effects (particles).</summary>
    public List<IEffectPass> EffectPasses { get; } = new();

    /// <summary>How many draw calls the last frame made (batches and single renderers).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Gathers and draws the scene's view.</summary>
    public void Draw(World scene, int width, int height)
    {
        Prepare(scene, width, height);
        DrawPrepared(width, height);
    }

    /// <summary>
    /// Gathers what the scene's view will draw, without a call to the driver that waits for drawing in flight:
    /// the window runs this for the next frame while the driver's workers still shade the last one. Nothing in the
    /// scene may change before <see cref="DrawPrepared"/>.
    /// </summary>
    public void Prepare(World scene, int width, int height)
    {
        Refresh(scene);
        var settings = scene.Rendering;
        var camera = Engine.Camera.Live(scene);
        var profile = QualityProfile.ForLevel(settings.QualityLevel);
        var view = camera != null ? GatherView(camera, settings, profile, (float)width / Math.Max(1, height)) : (PreparedView?)null;
        prepared = new PreparedFrame(settings, profile, (float)scene.Time.UnscaledTimeSinceStart, view);
    }

    /// <summary>Draws what <see cref="Prepare"/> gathered last.</summary>
    public void DrawPrepared(int width, int height)
    {
        if (prepared is not { } frame) return;
        post.Begin(frame.Profile, width, height);
        Raylib.ClearBackground(ToRay(frame.Settings.Fog ? frame.Settings.FogColor : frame.Settings.SkyColor));
        LastDrawCalls = 0;
        if (frame.View is { } view) DrawView(view);
        post.End(frame.Profile, width, height, frame.Seconds);
        lit.WarmNextForm();
    }

    private PreparedView GatherView(Engine.Camera camera, RenderSettings settings, QualityProfile profile, float aspect)
    {
        var t = camera.Transform;
        var eye = t.Position;
        var forward = t.Forward;
        var up = t.Up;
        var near = MathF.Max(0.01f, camera.NearClip);
        var far = MathF.Max(near + 0.1f, camera.FarClip);
        // Past the end of the fog everything is fog colour, which is what the background is cleared to.
        var visible = settings.Fog ? MathF.Min(far, MathF.Max(near + 0.1f, settings.FogEndDistance)) : far;
        var frustum = Frustum.FromCamera(eye, forward, t.Right, up, camera.FieldOfView, aspect, near, visible);

        lights.Choose(world!.Renderables.Lights, eye, frustum, profile.Lights);
        lit.SetFrame(settings, eye, lights);

        DrawOccluders(frustum, eye, forward, t.Right, up, camera.FieldOfView, aspect, near, visible);
        opaque.Clear();
        shownGroups.Clear();
        pixelLights = profile.PixelLights;
        GatherBatches(frustum, eye);
        var transparentCount = GatherDynamic(frustum, eye);
        opaque.Sort(NearestFirst.Instance);
        var lens = new Camera3D
        {
            Position = GlSpace.Point(eye),
            Target = GlSpace.Point(eye + forward),
            Up = GlSpace.Point(up),
            FovY = Math.Clamp(camera.FieldOfView, 1f, 179f),
            Projection = CameraProjection.Perspective,
        };
        return new PreparedView(lens, near, far, new RenderView(eye, frustum, GlSpace.Point(t.Right), GlSpace.Point(up), settings), transparentCount);
    }

    private void DrawView(PreparedView view)
    {
        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(view.Lens);
        occluderDepth.Draw();
        DrawOpaque();

        Rlgl.DisableDepthMask();
        foreach (var pass in EffectPasses) pass.Draw(world!, view.Effects);
        DrawTransparent(view.TransparentCount);
        Rlgl.EnableDepthMask();

        Raylib.EndMode3D();
    }

    private void Refresh(World scene)
    {
        if (!ReferenceEquals(scene, world))
        {
            world = scene;
            watch = scene.GetSystem<SceneLoadWatch>() ?? scene.AddSystem(new SceneLoadWatch());
            builtForLoad = -1;
        }
        var registry = scene.Renderables;
        if (builtForLoad != watch!.Loads)
        {
            builtForLoad = watch.Loads;
            batcher.Build(registry.Renderers);
            dynamicVersion = -1;
        }
        if (batcher.Validate(registry)) dynamicVersion = -1;
        if (dynamicVersion == registry.RendererVersion) return;
        dynamicVersion = registry.RendererVersion;
        dynamic.Clear();
        foreach (var r in registry.Renderers)
            if (!batcher.Holds(r)) dynamic.Add(r);
    }

    /// <summary>
    /// Paints the big static boxes in reach into the occlusion picture, nearest first, skipping those already
    /// hidden: they could not hide anything that is not hidden already.
    /// </summary>
    private void DrawOccluders(in Frustum frustum, Vector3 eye, Vector3 forward, Vector3 right, Vector3 up, float fieldOfView, float aspect, float near, float visible)
    {
        occlusion.Begin(eye, forward, right, up, fieldOfView, aspect, near);
        var reach = visible * visible;
        var count = 0;
        var bounds = batcher.OccluderBounds;
        for (var i = 0; i < bounds.Length; i++)
        {
            ref readonly var box = ref bounds[i];
            if (!frustum.Intersects(box)) continue;
            var distanceSquared = Vector3.DistanceSquared(Vector3.Clamp(eye, box.Min, box.Max), eye);
            if (distanceSquared > reach) continue;
            if (count == occluderKeys.Length)
            {
                Array.Resize(ref occluderKeys, count * 2);
                Array.Resize(ref occluderOrder, count * 2);
            }
            occluderKeys[count] = distanceSquared;
            occluderOrder[count++] = i;
        }
        Array.Sort(occluderKeys, occluderOrder, 0, count);
        var worlds = batcher.OccluderWorlds;
        occluderDepth.Clear();
        for (var i = 0; i < count; i++)
        {
            var index = occluderOrder[i];
            if (!occlusion.MayShow(bounds[index])) continue;
            occlusion.AddBox(worlds[index]);
            occluderDepth.Add(worlds[index]);
        }
    }

    private void GatherBatches(in Frustum frustum, Vector3 eye)
    {
        var bounds = batcher.PartBounds;
        for (var i = 0; i < bounds.Length; i++)
        {
            ref readonly var box = ref bounds[i];
            if (!frustum.Intersects(box) || !occlusion.MayShow(box)) continue;
            var part = batcher.Parts[i];
            var shown = ShownGroups(part, frustum, eye);
            if (shown == 0) continue;
            // The part's index buffer is cut to these groups when it is drawn: the driver may still be drawing
            // the last frame with it now.
            var firstGroup = shownGroups.Count;
            for (var g = 0; g < shown; g++) shownGroups.Add(groupOrder[g]);
            var distanceSquared = Vector3.DistanceSquared(Vector3.Clamp(eye, box.Min, box.Max), eye);
            var reaching = lit.LightsReaching(box);
            // A part around the eye (the walls of the room it stands in) is drawn by how far its nearest side
            // is: it encloses the things in the room, which stand in front of it and go first.
            var order = distanceSquared;
            if (order == 0f)
            {
                var inside = Vector3.Min(eye - box.Min, box.Max - eye);
                var d = MathF.Min(inside.X, MathF.Min(inside.Y, inside.Z));
                order = d * d;
            }
            opaque.Add(new DrawItem(default, part, firstGroup, shown, Matrix4x4.Identity, batcher.PartMaterials[i], distanceSquared, order, reaching, lit.PixelLights(reaching, box, PixelLightsAt(distanceSquared))));
        }
    }

    /// <summary>Gathers the part's groups that show into the group order, nearest first; returns how many.</summary>
    private int ShownGroups(BatchPart part, in Frustum frustum, Vector3 eye)
    {
        var groups = part.GroupBounds;
        // The part's own test has passed already.
        if (groups.Length == 1)
        {
            groupOrder[0] = 0;
            return 1;
        }
        if (groupKeys.Length < groups.Length)
        {
            groupKeys = new float[groups.Length];
            groupOrder = new int[groups.Length];
        }
        var count = 0;
        for (var g = 0; g < groups.Length; g++)
        {
            ref readonly var box = ref groups[g];
            if (!frustum.Intersects(box) || !occlusion.MayShow(box)) continue;
            groupKeys[count] = Vector3.DistanceSquared(Vector3.Clamp(eye, box.Min, box.Max), eye);
            groupOrder[count++] = g;
        }
        Array.Sort(groupKeys, groupOrder, 0, count);
        return count;
    }

    /// <summary>Adds the opaque single renderers in view to the draw list and gathers the transparent ones; returns how many.</summary>
    private int GatherDynamic(in Frustum frustum, Vector3 eye)
    {
        var count = 0;
        foreach (var r in dynamic)
        {
            if (!r.IsActiveAndEnabled) continue;
            var t = r.Transform;
            Mesh mesh;
            Vector3 centre;
            float radius;
            var scale = t.LossyScale;
            if (r.Mesh != null)
            {
                if (meshes.FromData(r.Mesh, r.SharedMaterial.TextureScale, log) is not { } generated) continue;
                mesh = generated.Mesh;
                centre = t.TransformPoint(generated.Centre);
                radius = generated.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            }
            else
            {
                mesh = default;
                centre = t.Position;
                radius = (PrimitiveGeometry.HalfExtents(r.Shape) * scale).Length();
            }
            if (!frustum.Intersects(centre, radius) || !occlusion.MayShow(centre, radius)) continue;
            if (r.SharedMaterial.Shader == ShaderKind.Transparent)
            {
                if (count == MaxTransparent) continue;
                transparentKeys[count] = -Vector3.DistanceSquared(centre, eye);
                transparent[count++] = r;
                continue;
            }
            if (r.Mesh == null) mesh = meshes.Primitive(r.Shape, scale, r.SharedMaterial.TextureScale);
            var distance = MathF.Max(0f, Vector3.Distance(centre, eye) - radius);
            var reaching = lit.LightsReaching(centre, radius);
            opaque.Add(new DrawItem(mesh, null, 0, 0, GlSpace.Model(t.LocalToWorld), r.SharedMaterial, distance * distance, distance * distance, reaching, lit.PixelLights(reaching, Around(centre, radius), PixelLightsAt(distance * distance))));
        }
        return count;
    }

    /// <summary>
    /// Nearest first, so the depth test turns away most hidden pixels before they are shaded; without blending,
    /// as nothing here is see-through. (A separate depth pass cost more in draw calls than it saved in shading.)
    /// </summary>
    private void DrawOpaque()
    {
        Rlgl.DisableColorBlend();
        // The clear and the depth of the big boxes go to the driver's workers at once, and the first half of
        // the draws while the second half is issued. More flushes did not pay: the workers wait for each other
        // at the end of every flushed part, the longer the busier the machine.
        GpuFlush.Submit();
        var half = opaque.Count / 2;
        for (var i = 0; i < opaque.Count; i++)
        {
            if (i == half && i > 0) GpuFlush.Submit();
            var item = opaque[i];
            var mesh = item.Part?.Show(CollectionsMarshal.AsSpan(shownGroups).Slice(item.FirstGroup, item.Groups)) ?? item.Mesh;
            lit.UseLights(item.Lights, item.PixelLights);
            Bind(item.Material);
            Raylib.DrawMesh(mesh, material, item.Model);
        }
        Rlgl.EnableColorBlend();
        LastDrawCalls += opaque.Count;
    }

    private void DrawTransparent(int count)
    {
        // Furthest first, so nearer glass and fading bodies blend over what lies behind them.
        Array.Sort(transparentKeys, transparent, 0, count);
        for (var i = 0; i < count; i++)
        {
            var r = transparent[i];
            var t = r.Transform;
            Mesh mesh;
            if (r.Mesh != null)
            {
                if (meshes.FromData(r.Mesh, r.SharedMaterial.TextureScale, log) is not { } generated) continue;
                mesh = generated.Mesh;
            }
            else mesh = meshes.Primitive(r.Shape, t.LossyScale, r.SharedMaterial.TextureScale);
            var radius = (PrimitiveGeometry.HalfExtents(r.Shape) * t.LossyScale).Length();
            var reaching = lit.LightsReaching(t.Position, radius);
            lit.UseLights(reaching, lit.PixelLights(reaching, Around(t.Position, radius), pixelLights));
            Bind(r.SharedMaterial);
            Raylib.DrawMesh(mesh, material, GlSpace.Model(t.LocalToWorld));
            LastDrawCalls++;
        }
        Array.Clear(transparent, 0, count);
    }

    /// <summary>Sets the surface on the program the lights chose.</summary>
    private unsafe void Bind(EngineMaterial surface)
    {
        material.Shader = lit.Shader;
        lit.SetSurface(surface);
        material.Maps[0].Texture = textures[surface.Texture];
        material.Maps[0].Color = ToRay(surface.Color);
    }

    public void Dispose()
    {
        batcher.Dispose();
        occluderDepth.Dispose();
        meshes.Dispose();
        post.Dispose();
        textures.Dispose();
        lit.Dispose();
    }

    /// <summary>
    /// Per-pixel lights for a surface this far off: past a few steps a surface is small, dim and in fog, and
    /// lights summed per vertex look the same there; one light keeps its shape.
    /// </summary>
    private int PixelLightsAt(float distanceSquared) =>
        distanceSquared > NearSurface * NearSurface ? Math.Min(1, pixelLights) : pixelLights;

    private static Bounds Around(Vector3 centre, float radius) => new() { Min = centre - new Vector3(radius), Max = centre + new Vector3(radius) };

    /// <summary>
    /// What to draw (a mesh, or the groups of a batch part, nearest first, in the shown-groups list), how far off it
    /// is and where it goes in the nearest-first order.
    /// </summary>
    private readonly record struct DrawItem(Mesh Mesh, BatchPart? Part, int FirstGroup, int Groups, Matrix4x4 Model, EngineMaterial Material, float DistanceSquared, float Order, uint Lights, uint PixelLights);

    /// <summary>A frame gathered for drawing: the scene's settings and quality then, and the view if a camera was live.</summary>
    private readonly record struct PreparedFrame(RenderSettings Settings, QualityProfile Profile, float Seconds, PreparedView? View);

    /// <summary>The camera's lens and clip planes, what the effects are told of the view, how many transparent surfaces were gathered.</summary>
    private readonly record struct PreparedView(Camera3D Lens, float Near, float Far, RenderView Effects, int TransparentCount);

    private sealed class NearestFirst : IComparer<DrawItem>
    {
        public static readonly NearestFirst Instance = new();
        public int Compare(DrawItem a, DrawItem b) => a.Order.CompareTo(b.Order);
    }

    private static RayColor ToRay(Engine.Color c) => new(
        (byte)(MathUtil.Clamp01(c.R) * 255f + 0.5f), (byte)(MathUtil.Clamp01(c.G) * 255f + 0.5f),
        (byte)(MathUtil.Clamp01(c.B) * 255f + 0.5f), (byte)(MathUtil.Clamp01(c.A) * 255f + 0.5f));
}
