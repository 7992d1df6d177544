/*
 * Paints the prison that stands on the horizon line, working from back to front: wall, brick
 * joints, coping, wire, gate and finally the watchtower. Heights are measured up from the horizon
 * passed in, so the whole building moves with it. Bands are given by their bottom edge and height,
 * blocks and discs by their centre. As no call takes a depth, later shapes cover earlier ones and
 * the order matters.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;

namespace Breakaway.Scenes.Launch;

/// <summary>The prison at the far end of the road: a brick wall topped with wire, a gate with bars missing, a watchtower.</summary>
internal static class PrisonWall
{
    /// <summary>
    /// Exactly four brick courses of 65; keep it a multiple, or the last course will rise above the
    /// wall.
    /// </summary>
    private const float Height = 260f;
    private const float BrickHeight = 65f;
    private const float BrickLength = 120f;
    /// <summary>
    /// Repeated details run from -600 to 600 across the middle of the picture.
    /// </summary>
    private const float HalfWidth = 600f;

    public static void Build(Scene scene, SceneObject parent, float horizon)
    {
        var top = horizon + Height;
        Shapes.Band(scene, parent, "Wall", horizon, Height, Palette.Brick);
        Bricks(scene, parent, horizon);
        // The lip covers the wall's top 10 units and the coping stands on the wall, 34 high, which
        // is why the wire starts at top + 34.
        Shapes.Band(scene, parent, "CopingLip", top - 10f, 10f, Palette.MetalDark);
        Shapes.Band(scene, parent, "Coping", top, 34f, Palette.Metal);
        Wire(scene, parent, top + 34f);
        Gate(scene, parent, horizon);
        // Placed left of the gate: the roof spans x -520 to -220, clear of the gate frame's edge
        // at -205.
        Watchtower(scene, parent, new Vector2(-370f, horizon));
    }

    private static void Bricks(Scene scene, SceneObject parent, float horizon)
    {
        var mortar = Palette.BrickMortar.WithAlpha(0.55f);
        for (var row = 0; row < Height / BrickHeight; row++)
        {
            var bottom = horizon + row * BrickHeight;
            // The line straddles the seam between two courses, 3 to each side. The bottom course
            // has no seam beneath it.
            if (row > 0) Shapes.Band(scene, parent, "Mortar", bottom - 3f, 6f, mortar);
            // Odd courses shift by half a brick for a staggered bond: joints start at -600 in
            // course 0 and at -540 in course 1.
            for (var x = -HalfWidth + (row % 2) * BrickLength * 0.5f; x <= HalfWidth; x += BrickLength)
                Shapes.Block(scene, parent, "Joint", Shapes.FromBottom, new Vector2(x, bottom + BrickHeight * 0.5f), new Vector2(6f, BrickHeight), mortar);
        }
    }

    private static void Wire(Scene scene, SceneObject parent, float bottom)
    {
        // Posts are centred at half their 56 height, so they stand on the coping.
        for (var x = -HalfWidth + 90f; x <= HalfWidth; x += 180f)
            Shapes.Block(scene, parent, "WirePost", Shapes.FromBottom, new Vector2(x, bottom + 28f), new Vector2(10f, 56f), Palette.MetalDark, 3f);
        Shapes.Band(scene, parent, "Wire", bottom + 30f, 5f, Palette.BarbedWire);
        // Centred within the wire's thickness, 30 to 35, so the barbs look threaded on it.
        for (var x = -HalfWidth; x <= HalfWidth; x += 45f)
            Shapes.Disc(scene, parent, "Barb", Shapes.FromBottom, new Vector2(x, bottom + 32f), 16f, Palette.BarbedWire);
    }

    // The opening the road leads out of; the bars on its right side are sawn through, only stubs left.
    private static void Gate(Scene scene, SceneObject parent, float horizon)
    {
        // Frame and opening share a bottom edge 10 below the horizon, while the frame is 20 wider
        // on each side and 20 taller, leaving a rim on three sides.
        Shapes.Block(scene, parent, "GateFrame", Shapes.FromBottom, new Vector2(0f, horizon + 120f), new Vector2(410f, 260f), Palette.MetalDark, 48f);
        Shapes.Block(scene, parent, "Gate", Shapes.FromBottom, new Vector2(0f, horizon + 110f), new Vector2(370f, 240f), Palette.PrisonStripe, 40f);
        for (var x = -150f; x <= -30f; x += 40f)
            Shapes.Block(scene, parent, "Bar", Shapes.FromBottom, new Vector2(x, horizon + 105f), new Vector2(14f, 210f), Palette.Metal, 7f);
        // Carries on the 40 spacing of the whole bars, which end at -30, so the stubs stand where
        // bars would be.
        for (var x = 10f; x <= 130f; x += 40f)
        {
            // Spans 165 to 215 above the horizon and the lower stub 5 to 31, leaving a gap of 134
            // to climb through.
            Shapes.Block(scene, parent, "BarStub", Shapes.FromBottom, new Vector2(x, horizon + 190f), new Vector2(14f, 50f), Palette.Metal, 7f);
            Shapes.Block(scene, parent, "BarStub", Shapes.FromBottom, new Vector2(x, horizon + 18f), new Vector2(14f, 26f), Palette.Metal, 7f);
        }
    }

    private static void Watchtower(Scene scene, SceneObject parent, Vector2 foot)
    {
        // Puts the cabin's underside at 330, exactly where the legs end; a change to leg length
        // must be matched here.
        var cabin = foot + new Vector2(0f, 405f);
        var light = cabin + new Vector2(60f, 5f);
        foreach (var side in (float[])[-70f, 70f])
            Shapes.Block(scene, parent, "Leg", Shapes.FromBottom, foot + new Vector2(side, 165f), new Vector2(24f, 330f), Palette.WoodDark, 6f);
        foreach (var y in (float[])[120f, 240f])
            Shapes.Block(scene, parent, "Plank", Shapes.FromBottom, foot + new Vector2(0f, y), new Vector2(180f, 18f), Palette.Wood, 6f);
        Shapes.Block(scene, parent, "Cabin", Shapes.FromBottom, cabin, new Vector2(250f, 150f), Palette.Wood, 16f);
        Shapes.Block(scene, parent, "Window", Shapes.FromBottom, cabin + new Vector2(0f, 8f), new Vector2(180f, 72f), Palette.PrisonStripe, 12f);
        // The wider, fainter disc goes first so the lamp sits on its glow.
        Shapes.Disc(scene, parent, "LampGlow", Shapes.FromBottom, light, 96f, Palette.Sun.WithAlpha(0.35f));
        Shapes.Disc(scene, parent, "Lamp", Shapes.FromBottom, light, 46f, Palette.HazardYellow);
        // The roof is 300 wide over a 250 cabin, so the eaves overhang by 25 on each side.
        Shapes.Block(scene, parent, "RoofEdge", Shapes.FromBottom, cabin + new Vector2(0f, 82f), new Vector2(300f, 24f), Palette.GuardBlueDark, 12f);
        Shapes.Block(scene, parent, "Roof", Shapes.FromBottom, cabin + new Vector2(0f, 100f), new Vector2(300f, 44f), Palette.GuardBlue, 22f);
    }
}
