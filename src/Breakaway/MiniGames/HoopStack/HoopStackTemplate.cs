using System.Numerics;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.MiniGames.HoopStack;

namespace Breakaway.MiniGames.HoopStack;

/// <summary>
/// The hoop stack in the sprite world, inactive until a patch opens it. Child 0 is the frame (veil, panel,
/// the legs' feet and the title), child 1 the three legs with their poles and tap areas, child 2 the two
/// pools of three rings. The poles draw at order 1 and join before the rings, so a ring's part 0 (the
/// whole ring, order 0) goes behind its pole and part 1 (its near half, order 1) in front.
/// </summary>
public static class HoopStackTemplate
{
    public const string PurpleTag = "Purple";
    public const float BaseLine = -2.5f;
    public static readonly float[] LegX = [-1.7f, 0f, 1.7f];
    public static readonly Vector3[] Places = [new(0f, BaseLine + 0.35f, 0f), new(0f, BaseLine + 0.85f, 0f), new(0f, BaseLine + 1.35f, 0f)];

    /// <summary>Every row deals all six rings and leaves no leg empty, so no deal comes out already solved.</summary>
    public static readonly Vector3[] Deals = [new(2, 2, 2), new(3, 2, 1), new(1, 2, 3), new(2, 3, 1), new(1, 3, 2), new(3, 1, 2), new(2, 1, 3)];

    public static readonly Vector2 RingSize = new(1.5f, 0.6f);
    public static readonly Vector2 LegTapSize = new(1.62f, 2.9f);

    public static SceneObject Build(Scene scene, HoopStackLook look, MiniGameSounds? sounds = null, string name = "HoopStack")
    {
        var root = scene.CreateObject(name, active: false);
        var audio = root.AddComponent<AudioSource>();
        var tap = (sounds ?? MiniGameSounds.None).Tap;
        var puzzle = root.AddComponent<HoopStack>();
        puzzle.PositionsOfRings = [.. Places];
        puzzle.XAxisPositionOfRingsAccordingToLegs = [.. LegX];
        puzzle.RandomValues = [.. Deals];

        Frame(scene, root, look);
        var legs = scene.CreateObject("Legs", root);
        for (var i = 0; i < LegX.Length; i++) SoundCue.Add(Leg(scene, legs, i, look.Sprites), audio, tap, onPress: true);
        var pools = scene.CreateObject("Pools", root);
        Pool(scene, pools, "Orange", HoopStack.OrangeTag, look.Sprites.OrangeBack, look.Sprites.OrangeFront, audio, tap);
        Pool(scene, pools, "Purple", PurpleTag, look.Sprites.PurpleBack, look.Sprites.PurpleFront, audio, tap);
        HoopStackHint.Add(scene, root, puzzle, legs);
        return root;
    }

    /// <summary>Where leg <paramref name="i"/>'s origin stands so that its approach lines a ring up with its pole.</summary>
    public static Vector3 LegOrigin(int i) => new(LegX[i] - HoopRules.ApproachX(i, 0f), BaseLine, 0f);

    private static void Frame(Scene scene, SceneObject root, HoopStackLook look)
    {
        var frame = SpriteWorldFrame.Backdrop(scene, root, look.Sprites.Veil, look.Sprites.Panel);
        for (var i = 0; i < LegX.Length; i++) SpriteWorldPicture.Add(scene, frame, $"Foot{i}", look.Sprites.Foot, -1, new Vector3(LegX[i], BaseLine, 0f));
        SpriteWorldFrame.Heading(scene, frame, look.Ribbon, "SORT THE RINGS", new Vector2(1000f, 1060f),
            "Tap a top ring, then tap the pole to put it on. Stack each colour on one pole!", new Vector2(0f, -140f), new Vector2(880f, 150f), 46f);
    }

    private static SceneObject Leg(Scene scene, SceneObject legs, int i, HoopStackSprites sprites)
    {
        var leg = scene.CreateObject($"Leg{i}", legs);
        leg.Transform.LocalPosition = LegOrigin(i);
        leg.AddComponent<LegsMovement>().positionnumber = i;
        var tap = leg.AddComponent<BoxCollider2D>();
        tap.Size = LegTapSize;
        tap.Offset = new Vector2(HoopRules.ApproachX(i, 0f), LegTapSize.Y * 0.5f - 0.3f);
        var pole = leg.AddComponent<SpriteRenderer>();
        pole.Sprite = sprites.PoleAt(HoopRules.ApproachX(i, 0f));
        pole.SortingOrder = 1;
        return leg;
    }

    private static void Pool(Scene scene, SceneObject pools, string name, string tag, Sprite back, Sprite front, AudioSource audio, AudioClip? tapSound)
    {
        var pool = scene.CreateObject(name, pools);
        for (var k = 0; k < HoopRules.RingsOfEachColour; k++)
        {
            var ring = scene.CreateObject($"{name}Ring{k}", pool, active: false);
            ring.Tag = tag;
            ring.AddComponent<PlayerMovement>();
            ring.AddComponent<HoopNumber>();
            var area = ring.AddComponent<BoxCollider2D>();
            area.Size = RingSize;
            area.DrawOrder = 2;
            SoundCue.Add(ring, audio, tapSound, onPress: true);
            SpriteWorldPicture.Add(scene, ring, "Part0", back, 0, Vector3.Zero);
            SpriteWorldPicture.Add(scene, ring, "Part1", front, 1, Vector3.Zero);
        }
    }
}
