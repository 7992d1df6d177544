/*
 * Draws one frame of the 3D world in a fixed sequence of GL states. Draw sets the camera matrices
 * and lighting, then Collect culls the scene's meshes and sorts the survivors into instance
 * batches, models, see-through items and shadow discs. SortForDepth orders the batches before any
 * are drawn. Batches outlive the frame and are emptied as they are drawn, while the other
 * collections are emptied at the next Collect. Passes that blend come after those that write depth
 * unblended, and Draw restores culling, blending and depth writes, leaving depth testing off.
 */
using System.Numerics;
using Breakaway.Host.Rendering;
using Breakaway.Host.Services;
using Raylib_cs;
using MeshKind = Breakaway.Host.Rendering.MeshKind;

namespace Breakaway.Desktop.Rendering;

/// <summary>
/// The 3D pass through the main camera: opaque meshes batched by shape and texture (in <see cref="DrawOrder"/>),
/// models, solid meshes with feathered textures blended over them, blob shadows, see-through meshes back to
/// front, then world layers. Objects outside the view are skipped.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    /// <summary>
    /// These are the values rlgl's cull-face call takes, naming the side that is thrown away.
    /// </summary>
    private const int CullFront = 0;
    private const int CullBack = 1;

    // Round shapes seen smaller than this radius in pixels are drawn with half their segments.
    private const float CoarseBelowPixels = 28f;

    // glTF models face +z in a right-handed frame; mirroring x seats them in the left-handed world facing the same way.
    private static readonly Matrix4x4 ModelMirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private readonly MeshLibrary meshes;
    private readonly TextureCache textures;
    private readonly LitShader shader = new();
    private readonly Material plain;
    private readonly Material textured;
    /// <summary>
    /// Finds a batch by key, while the list beside it holds the same batches in drawing order; a
    /// new batch must go into both.
    /// </summary>
    private readonly Dictionary<(int Mesh, uint Texture, bool Mirrored), InstanceBatch> batchesByKey = [];
    private readonly List<InstanceBatch> batches = [];
    private readonly SeeThroughList seeThrough = new();
    private readonly List<(Vector3 Centre, float Radius)> shadows = [];
    private readonly List<MeshRenderer> models = [];
    private readonly SkySettings defaultSky = new();
    private readonly Texture2D shadowTexture;

    public WorldRenderer(MeshLibrary meshes, TextureCache textures)
    {
        this.meshes = meshes;
        this.textures = textures;
        plain = Raylib.LoadMaterialDefault();
        plain.Shader = shader.Plain;
        textured = Raylib.LoadMaterialDefault();
        textured.Shader = shader.Textured;
        // The rim is clear white rather than clear black, so filtering does not darken it and the
        // tint alone gives the colour. The canvas uses this same disc as its soft dot.
        var disc = Raylib.GenImageGradientRadial(64, 64, 0.35f, Color.White, new Color(255, 255, 255, 0));
        shadowTexture = Raylib.LoadTextureFromImage(disc);
        Raylib.UnloadImage(disc);
        Raylib.SetTextureFilter(shadowTexture, TextureFilter.Bilinear);
        Canvas = new WorldCanvas(textures, shadowTexture);
    }

    public WorldCanvas Canvas { get; }

    public SkySettings SkyOf(RenderWorld world) => world.Sky ?? defaultSky;

    public void Draw(RenderWorld world, Camera camera, Vector2 viewSize, IReadOnlyList<IWorldLayer> layers)
    {
        var sky = SkyOf(world);
        var matrices = ViewMatrices.For(camera, viewSize);
        // Quads still queued must be flushed first, or they would be drawn with the matrices set
        // below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(ViewMatrices.ForGl(matrices.Projection));
        Rlgl.SetMatrixModelView(ViewMatrices.ForGl(matrices.View));
        Rlgl.EnableDepthTest();

        var cameraPosition = camera.Transform.Position;
        shader.SetScene(SceneLighting.From(world.Light, sky, cameraPosition));
        // Pixels covered by one world unit at distance one: a view 720 high with a 60 degree field
        // gives 360 / tan 30°, about 624.
        var pixelsPerUnitAtOne = viewSize.Y * 0.5f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        Collect(world, new Frustum(camera, viewSize), cameraPosition, pixelsPerUnitAtOne);
        SortForDepth();

        // Opaque pixels need no blending, and blending is a read-modify-write per pixel in software.
        Rlgl.DisableColorBlend();
        foreach (var batch in batches)
        {
            if (!batch.SoftEdged) DrawBatch(batch);
        }
        foreach (var renderer in models) DrawModel(renderer);
        Rlgl.EnableColorBlend();
        // Feathered marks go over the surfaces under them, blended only where they are.
        foreach (var batch in batches)
        {
            if (batch.SoftEdged) DrawBatch(batch);
        }

        // From here on surfaces are still hidden by nearer solid ones, but no longer write depth,
        // so blended surfaces cannot cut holes in each other.
        Rlgl.DisableDepthMask();
        DrawShadows(sky);
        seeThrough.Draw(plain, textured);
        Canvas.CameraRight = camera.Transform.Right;
        Canvas.CameraUp = camera.Transform.Up;
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < layers.Count; i++) layers[i].Draw(Canvas);
        // Layer quads are only queued until this flush, so it must come before the states they
        // rely on are put back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// The mesh library and texture cache were handed in and are left alone. The canvas holds the
    /// shadow texture, so it must not be used afterwards.
    /// </summary>
    public unsafe void Dispose()
    {
        // The materials' shaders belong to the lit shader, so only their map arrays are freed here.
        Raylib.MemFree(plain.Maps);
        Raylib.MemFree(textured.Maps);
        shader.Dispose();
        Raylib.UnloadTexture(shadowTexture);
    }

    private void DrawBatch(InstanceBatch batch)
    {
        // A mirroring transform reverses triangle winding, so the other side must be culled or the
        // shape would show its inside.
        if (batch.Mirrored) Rlgl.SetCullFace(CullFront);
        batch.Draw(batch.Textured ? textured : plain);
        if (batch.Mirrored) Rlgl.SetCullFace(CullBack);
        // Without this, the next frame would add its instances to this frame's.
        batch.Clear();
    }

    private void Collect(RenderWorld world, Frustum frustum, Vector3 cameraPosition, float pixelsPerUnitAtOne)
    {
        shadows.Clear();
        models.Clear();
        seeThrough.Clear();
        var list = world.Meshes;
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.Enabled || r.Colour.A <= 0f) continue;
            var matrix = r.Transform.WorldMatrix;
            if (r.Mesh.Kind == MeshKind.Model)
            {
                // A model that is not available is skipped here, which is why DrawModel can take
                // its lookup as non-null.
                if (meshes.Model(r.Mesh.ModelPath!) is not { } model) continue;
                // The centre's x is negated to match the mirror DrawModel applies; the half
                // extents are the same either way.
                var box = Bounds.Transformed(model.Centre * new Vector3(-1f, 1f, 1f), model.HalfExtents, matrix);
                if (!frustum.Overlaps(box)) continue;
                models.Add(r);
                if (r.BlobShadow) AddShadow(box);
                continue;
            }
            var shape = meshes.Shape(r.Mesh);
            var bounds = Bounds.Transformed(default, shape.HalfExtents, matrix);
            if (!frustum.Overlaps(bounds)) continue;
            if (r.BlobShadow) AddShadow(bounds);
            var distanceSquared = Vector3.DistanceSquared(bounds.Centre, cameraPosition);
            var radius = MathF.Min(bounds.Extents.X, MathF.Min(bounds.Extents.Y, bounds.Extents.Z));
            // Compares radius * pixels / distance with the limit, squared to avoid a root. With
            // about 624 pixels per unit, a radius of 0.5 turns coarse beyond roughly 11 units. The
            // smallest extent counts, so thin shapes switch sooner.
            if (radius * radius * pixelsPerUnitAtOne * pixelsPerUnitAtOne < CoarseBelowPixels * CoarseBelowPixels * distanceSquared)
                shape = meshes.CoarseShape(r.Mesh);
            var texture = r.Texture is null ? textures.White : textures.Get(r.Texture);
            var packed = InstanceBatch.Pack(matrix, r.Colour.ToVector4());
            var hasTexture = r.Texture is not null;
            // See-through meshes skip the batches, since instances grouped by shape could not be
            // drawn in one order of distance across shapes.
            if (r.Colour.A < 1f)
            {
                seeThrough.Add(shape, texture, hasTexture, packed, distanceSquared);
                continue;
            }
            // Part of the key because a whole batch is drawn under one cull setting.
            var mirrored = matrix.GetDeterminant() < 0f;
            var key = (shape.Id, texture.Id, mirrored);
            if (!batchesByKey.TryGetValue(key, out var batch))
            {
                // The soft-edge flag is read once, when the batch is made. It is known by then
                // because fetching the texture above uploads it and records the flag.
                batch = new InstanceBatch(shape, texture, hasTexture, mirrored, textures.IsSoftEdged(texture.Id));
                batchesByKey[key] = batch;
                batches.Add(batch);
            }
            batch.Add(packed, distanceSquared, DrawOrder.IsFlat(bounds), bounds.Max.Y);
        }
    }

    // Insertion sort: the order barely changes from frame to frame, and it allocates nothing.
    private void SortForDepth()
    {
        for (var i = 1; i < batches.Count; i++)
        {
            var item = batches[i];
            var j = i - 1;
            // Only a strictly greater batch moves, so equal ones keep their order from the last
            // frame.
            while (j >= 0 && DrawOrder.Compare(batches[j].Order, item.Order) > 0)
            {
                batches[j + 1] = batches[j];
                j--;
            }
            batches[j + 1] = item;
        }
    }

    private unsafe void DrawModel(MeshRenderer r)
    {
        var model = meshes.Model(r.Mesh.ModelPath!)!;
        var pose = r.Pose;
        if (pose.Clip is { } clip && model.ClipsByName.TryGetValue(clip, out var index))
        {
            var animation = model.Clips[index];
            // Negative times show frame 0 and later ones loop: in a clip of 40 frames, frame 45
            // becomes 5. The lower bound of 1 keeps an empty clip from dividing by zero.
            var frame = (int)(MathF.Max(0f, pose.Time) * LoadedModel.ClipFramesPerSecond) % Math.Max(1, animation.FrameCount);
            Raylib.UpdateModelAnimation(model.Model, animation, frame);
        }
        // A raylib matrix is the transpose of its System.Numerics counterpart.
        var world = ModelMirror * Matrix4x4.Transpose(model.Model.Transform) * r.Transform.WorldMatrix;
        var packed = InstanceBatch.Pack(world, r.Colour.ToVector4());
        // The reverse of the batches' test: the model mirror already makes an ordinary placement's
        // determinant negative, so a positive one means a further flip.
        Rlgl.SetCullFace(world.GetDeterminant() < 0f ? CullBack : CullFront);
        for (var i = 0; i < model.Model.MeshCount; i++)
        {
            // This is a struct copy, so swapping the shader leaves the model's own material as it
            // was.
            var material = model.Model.Materials[model.Model.MeshMaterial[i]];
            material.Shader = shader.Textured;
            Raylib.DrawMeshInstanced(model.Model.Meshes[i], material, &packed, 1);
        }
        Rlgl.SetCullFace(CullBack);
    }

    // The disc sits under the middle of the object's underside.
    private void AddShadow(Bounds bounds) =>
        shadows.Add((bounds.Min with { X = bounds.Centre.X, Z = bounds.Centre.Z }, MathF.Max(bounds.Extents.X, bounds.Extents.Z) * 1.5f));

    private void DrawShadows(SkySettings sky)
    {
        if (shadows.Count == 0) return;
        var c = ScreenCanvas.ToColor(sky.ShadowColour);
        // Raised slightly so the discs do not flicker against a ground surface at the same depth.
        var y = sky.GroundHeight + 0.015f;
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(shadowTexture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (centre, radius) in shadows)
        {
            // Fainter and tighter the higher the object's underside is above the ground.
            var lift = MathF.Max(0f, centre.Y - y);
            // At a lift of 4 the alpha is halved and the radius divided by 1.2.
            var fade = 1f / (1f + lift * 0.25f);
            Rlgl.Color4ub(c.R, c.G, c.B, (byte)(c.A * fade));
            var r = radius / (1f + lift * 0.05f);
            WorldCanvas.Corner(new Vector3(centre.X - r, y, centre.Z - r), 0f, 0f);
            WorldCanvas.Corner(new Vector3(centre.X - r, y, centre.Z + r), 0f, 1f);
            WorldCanvas.Corner(new Vector3(centre.X + r, y, centre.Z + r), 1f, 1f);
            WorldCanvas.Corner(new Vector3(centre.X + r, y, centre.Z - r), 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The see-through meshes that follow are drawn at once, so the queued discs must be
        // flushed now to lie beneath them, and while culling is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
