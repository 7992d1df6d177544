/*
 * Checks the yard as a running scene: what is drawn over what, how bays track their vehicles, and
 * how sound and body motion answer a drag. Every test opens its own SliderRig, looks vehicles up
 * by their YardLayout names, and moves them through the rig or with raw pointer events. Results
 * appear as the host runs frames, so the number of frames between an action and its check is part
 * of each test.
 */
using System.Numerics;
using Breakaway.Art.Sounds;
using Breakaway.Host.Audio;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;
using Breakaway.MiniGames;
using Breakaway.MiniGames.UnblockSlider;
using Breakaway.Tests.Course.Patches;

namespace Breakaway.Tests.MiniGames.UnblockSlider;

[Collection("RunEvents")]
public class YardDrawingTests
{
    [Fact]
    public void Each_vehicle_is_drawn_over_the_floor_the_size_it_blocks_with_its_arrow_on_top_pointing_to_its_bay()
    {
        // One frame runs before the sprite order is read. The order is a list from back to front,
        // so a higher index means drawn later and on top.
        var rig = new SliderRig().Open();
        rig.Host.Frame();
        var order = rig.Host.Runtime.System<RenderWorld>().SpritesInOrder.ToList();
        var floor = order.FindIndex(r => r.Owner.Name == "Floor");
        // The floor picture includes a wall on both sides of each axis, hence twice the wall's
        // pixels turned into world units and added to the yard's size.
        Assert.Equal(YardLayout.Size + new Vector2(2f * UnblockSliderSprites.Wall / UnblockSliderSprites.PixelsPerUnit), order[floor].Sprite!.WorldSize);
        foreach (var vehicle in YardLayout.Pieces)
        {
            var piece = rig.Piece(vehicle.Name);
            var body = piece.FindChild("Body")!.GetComponent<SpriteRenderer>()!;
            var arrow = piece.FindChild("Arrow")!;
            Assert.True(order.IndexOf(body) > floor, $"{vehicle.Name} is under the floor");
            Assert.True(order.IndexOf(arrow.GetComponent<SpriteRenderer>()!) > order.IndexOf(body), $"{vehicle.Name}'s arrow is under it");
            // The picture has room round the body for its outline.
            var margin = body.Sprite!.WorldSize - vehicle.Size;
            Assert.InRange(margin.X, 0f, 0.09f);
            Assert.InRange(margin.Y, 0f, 0.09f);
            // The collider must equal the layout size exactly, while the picture may be up to 0.09
            // larger. Sizing the collider from the sprite would make vehicles block more than
            // their cells.
            Assert.Equal(vehicle.Size, piece.GetComponent<BoxCollider2D>()!.Size);
            // Turning the X unit vector by the arrow's rotation gives the way it points. A dot
            // product above 0.99 with the unit vector from start to bay allows an error of about 8
            // degrees.
            var pointing = Vector3.Transform(Vector3.UnitX, arrow.Transform.Rotation);
            var way = Vector2.Normalize(vehicle.End - vehicle.Start);
            Assert.True(Vector2.Dot(new Vector2(pointing.X, pointing.Y), way) > 0.99f, $"{vehicle.Name}'s arrow points {pointing}");
        }
    }

    [Fact]
    public void A_bays_volume_notes_its_vehicle_standing_in_it_and_leaving_it()
    {
        var rig = new SliderRig().Open();
        var bay = rig.Piece("CartBayVolume").GetComponent<CarTrigger>()!;
        // The empty bay is read first, so that the later true can only come from parking the cart.
        // Each reading waits three frames for the volume to notice the change.
        rig.Host.Frames(3);
        Assert.False(bay.isparked);

        rig.Park("Cart");
        rig.Host.Frames(3);
        Assert.True(bay.isparked);

        rig.Drag("Cart", new Vector2(1.5f, 0f));
        rig.Host.Frames(3);
        Assert.False(bay.isparked);
    }

    [Fact]
    public void A_pick_up_clicks_a_refused_move_buzzes_and_shakes_once_and_a_vehicle_reaching_its_bay_chimes_and_bounces()
    {
        var rig = new SliderRig(sounds: MiniGameSounds.From(Kit.Shared.Sounds)).Open();
        var audio = rig.Host.Runtime.System<AudioSystem>();
        var van = rig.Piece("Van").FindChild("Body")!;

        // The van pushed up into the cart, held there.
        var slider = rig.Piece("Van").GetComponent<DraggablePieceSlider>()!;
        var from = rig.At("Van");
        var size = rig.Host.Runtime.Screen.Size;
        var at = SpriteCamera.WorldToScreen(new Vector2(from.X, from.Y), size);
        rig.Host.PressAt(at.X, at.Y);
        Assert.True(audio.WasPlayed(SoundName.Tap));
        // Each step is measured from the fixed starting point, so step 3 aims 0.15 above it. The
        // push ends at the first refusal, or after 20 steps, which is one whole unit.
        for (var step = 1; step <= 20 && !slider.Refused; step++)
        {
            at = SpriteCamera.WorldToScreen(new Vector2(from.X, from.Y + step * 0.05f), size);
            rig.Host.PointerTo(at.X, at.Y);
            rig.Host.Frame();
        }
        Assert.True(slider.Refused);
        rig.Host.Frame();
        Assert.NotEqual(0f, van.Transform.LocalPosition.X);
        // The pointer stays down for these 20 frames, so a single Wrong sound proves that a held
        // refusal does not buzz on every frame. They also give the shake time to bring the body
        // back to exactly zero.
        rig.Host.Frames(20);
        rig.Host.ReleaseAt(at.X, at.Y);
        Assert.Equal(1, audio.CountPlays(SoundName.Wrong));
        Assert.False(audio.WasPlayed(SoundName.Correct));
        Assert.Equal(Vector3.Zero, van.Transform.LocalPosition);

        var cart = rig.Piece("Cart").FindChild("Body")!;
        rig.Park("Cart");
        // Sound and bounce are read straight after parking, because the bounce is short and more
        // frames could let the scale settle back to 1.
        Assert.True(audio.WasPlayed(SoundName.Correct));
        Assert.True(cart.Transform.LocalScale.X > 1f, $"the cart did not bounce: {cart.Transform.LocalScale}");
        rig.Host.Advance(BayArrival.PopSeconds * 3f);
        Assert.Equal(1f, cart.Transform.LocalScale.X, 4);
    }
}
