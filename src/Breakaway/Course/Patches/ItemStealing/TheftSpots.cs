/*
 * Builds the roadside object of a start patch from plain shapes and returns it inactive, so the
 * caller has to switch it on. The van's root carries StartingItemsStolingPatch, which later copies
 * one of the mini-game templates passed in here and resumes the run on a win. The police car is
 * put together the same way but gets neither that behaviour nor a trigger. Parts are placed
 * relative to the root, with x along the vehicle and -z towards the road.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Course;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Runner;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Course.Patches.ItemStealing;

/// <summary>
/// The extra object each start patch brings: on theft levels a cash van parked at the roadside with its back
/// doors open on gold and jewels, and the "StoleMiniGameTrigger" volume on the road beside it; on escape
/// levels an empty police car, so nothing invites a stop.
/// </summary>
public static class TheftSpots
{
    /// <summary>
    /// The van's body is 2.3 deep, so at this distance from the road's middle its near side stays
    /// 2.2 - 1.15 = 1.05 clear of the edge. The trigger is shifted back by the same amount, so it
    /// covers the road from edge to edge only when the spot stands at z = +VanSide.
    /// </summary>
    public const float VanSide = PatchFrames.RoadHalfWidth + 2.2f;

    public static SceneObject CashVan(Scene scene, string name, Vector3 at, SceneObject[] rewardTemplates)
    {
        var spot = scene.CreateObject(name, active: false);
        spot.Transform.Position = at;
        var theft = spot.AddComponent<StartingItemsStolingPatch>();
        // Set while the spot is still inactive, because OnBegin draws one template from this
        // array; an empty array leaves the patch without a mini-game.
        theft.minigamesObjs = rewardTemplates;
        Props.Volume(scene, "StoleMiniGameTrigger", Tags.StoleMiniGameTrigger, spot, new Vector3(0f, 1.5f, -VanSide), new Vector3(1.2f, 3f, 2f * PatchFrames.RoadHalfWidth));

        var van = Props.Empty(scene, "CashVan", spot, Vector3.Zero);
        Props.Shape(scene, van, Mesh.RoundedBox(0.2f), new Vector3(0f, 1.35f, 0f), new Vector3(4.6f, 2.1f, 2.3f), Palette.Metal, "Body").BlobShadow = true;
        Props.Shape(scene, van, Mesh.RoundedBox(0.2f), new Vector3(2.7f, 1.05f, 0f), new Vector3(1.2f, 1.5f, 2.2f), Palette.MetalDark, "Cab");
        Props.Block(scene, van, new Vector3(3.1f, 1.45f, 0f), new Vector3(0.5f, 0.55f, 1.9f), Palette.CarGlass, "Windscreen");
        Props.Block(scene, van, new Vector3(0f, 1.7f, -1.16f), new Vector3(3f, 0.5f, 0.02f), Palette.BadgeGold, "Stripe");
        foreach (var x in new[] { -1.4f, 2.5f })
        {
            // A cylinder stands along y, so a quarter turn about x lays its axle across the van.
            // The centre height of 0.42 is half the 0.84 diameter, which rests the tyre on the
            // ground.
            foreach (var side in new[] { -1f, 1f })
                Props.Shape(scene, van, Mesh.CylinderOf(14), new Vector3(x, 0.42f, side * 1.15f), new Vector3(0.84f, 0.3f, 0.84f), Palette.Tyre, "Wheel")
                    .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        }
        // The back doors stand open towards the road, the loot inside in plain view.
        foreach (var side in new[] { -1f, 1f })
        {
            var door = Props.Block(scene, van, new Vector3(-2.35f - 0.5f, 1.35f, side * 1.6f), new Vector3(1f, 1.9f, 0.08f), Palette.Metal, "Door");
            door.Transform.LocalRotation = Props.Yaw(side * 35f);
        }
        for (var i = 0; i < 3; i++)
            Props.Shape(scene, van, Mesh.RoundedBox(0.1f), new Vector3(-1.6f, 0.72f + i * 0.22f, -0.4f + i * 0.25f), new Vector3(0.7f, 0.2f, 0.35f), Palette.CoinGold, "GoldBar");
        Props.Shape(scene, van, Mesh.SphereOf(8, 5), new Vector3(-1.7f, 0.95f, 0.6f), new Vector3(0.35f), Palette.CarTeal, "Jewel");
        Props.Shape(scene, van, Mesh.SphereOf(10, 8), new Vector3(-1.5f, 0.85f, -0.8f), new Vector3(0.55f), Palette.CoinRim, "MoneyBag");
        return spot;
    }

    /// <summary>An empty police car at the roadside: the escape levels' stand-in for the van.</summary>
    public static SceneObject PoliceCar(Scene scene, string name, Vector3 at)
    {
        var spot = scene.CreateObject(name, active: false);
        spot.Transform.Position = at;
        var car = Props.Empty(scene, "PoliceCar", spot, Vector3.Zero);
        Props.Shape(scene, car, Mesh.RoundedBox(0.25f), new Vector3(0f, 0.7f, 0f), new Vector3(4.2f, 0.8f, 2f), Palette.CarWhite, "Body").BlobShadow = true;
        Props.Shape(scene, car, Mesh.RoundedBox(0.25f), new Vector3(-0.2f, 1.35f, 0f), new Vector3(2.2f, 0.65f, 1.8f), Palette.GuardBlue, "Roof");
        // The lamps' undersides, at 1.75 - 0.08 = 1.67, dip just below the roof's top at 1.675, so
        // no gap shows.
        Props.Block(scene, car, new Vector3(-0.2f, 1.75f, -0.35f), new Vector3(0.35f, 0.16f, 0.5f), Palette.KerbRed, "LightRed");
        Props.Block(scene, car, new Vector3(-0.2f, 1.75f, 0.35f), new Vector3(0.35f, 0.16f, 0.5f), Palette.GuardBlue, "LightBlue");
        foreach (var x in new[] { -1.3f, 1.3f })
        {
            foreach (var side in new[] { -1f, 1f })
                Props.Shape(scene, car, Mesh.CylinderOf(14), new Vector3(x, 0.38f, side * 1f), new Vector3(0.76f, 0.26f, 0.76f), Palette.Tyre, "Wheel")
                    .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        }
        return spot;
    }
}
