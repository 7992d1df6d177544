using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Breakaway.Course;
using Breakaway.Course.Patches;
using Breakaway.Course.Patches.Fence;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.HoopStack;

/// <summary>
/// Sort the rings: six rings, three of each colour, dealt onto three legs of three places. Tap a leg's top
/// ring to lift it and another leg to drop it there; one empty leg and two one-coloured legs win.
/// Children: 1 the legs (each with <see cref="LegsMovement"/>), 2 the ring pools (0 orange, 1 purple).
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "The singleton the rings and legs reach the puzzle through.")]
public sealed class HoopStack : MiniGamesBaseClass
{
    public const string OrangeTag = "Orange";

    public static HoopStack? Instance;

    public SceneObject? StoreTheClickObject;
    private int OrangeNumber;
    private int PurpleNumber;
    private Vector3 ToStore;
    private int PurpleCount;
    private int OrangeCount;
    internal Vector3[] PositionsOfRings = [];
    internal float[] XAxisPositionOfRingsAccordingToLegs = [];
    internal Vector3[] RandomValues = [];
    public List<SceneObject> hoops = [];

    /// <summary>The deal row drawn at set-up: ring counts of legs 0, 1 and 2.</summary>
    public Vector3 DealtRow => ToStore;

    public Transform LegGroup => Transform.GetChild(1);

    protected override void OnCreate() => Instance = this;

    protected override void OnBegin()
    {
        ResetAll();
        Initialize();
        if (MainGameManager.instance is { } manager) manager.currnentMiniGame = this;
    }

    public void ResetAll()
    {
        LegsMovement.LegMovement = false;
        PlayerMovement.check = false;
        StoreTheClickObject = null;
        for (var i = 0; i < HoopRules.Legs; i++)
        {
            var leg = LegGroup.GetChild(i);
            while (leg.ChildCount > 0)
            {
                var ring = leg.GetChild(0).Owner;
                ring.Transform.SetParent(Pool(ring.CompareTag(OrangeTag) ? HoopRules.Orange : HoopRules.Purple), keepWorldPlacement: true);
                Movement(ring).InitialPosition = Vector3.Zero;
                var number = Number(ring);
                number.HoopsNumber = -1;
                number.StackPosition = -1;
            }
        }
    }

    /// <summary>The resting world position of place <paramref name="AtWhichPosition"/> on leg <paramref name="LegNumber"/>.</summary>
    public Vector3 ReturnThePosition(int LegNumber, int AtWhichPosition)
    {
        var place = PositionsOfRings[AtWhichPosition];
        return new Vector3(XAxisPositionOfRingsAccordingToLegs[LegNumber], place.Y, place.Z);
    }

    /// <summary>The rings' colour tags on each leg, bottom ring first.</summary>
    public IReadOnlyList<IReadOnlyList<string>> RingTags() =>
        [.. Enumerable.Range(0, HoopRules.Legs).Select(i => (IReadOnlyList<string>)[.. LegGroup.GetChild(i).Children.Select(r => r.Owner.Tag)])];

    public void CheckGameWin()
    {
        if (HoopRules.IsSolved(RingTags()))
        {
            Log.Write("Win");
            GameWin();
        }
        else
        {
            Log.Write("Lose");
        }
    }

    /// <summary>Turns the colliders of every ring on or off: off while a ring is in the air, so taps reach the legs.</summary>
    public void SetRingColliders(bool enabled)
    {
        foreach (var ring in hoops)
        {
            if (ring.GetComponent<Collider2D>() is { } collider) collider.Enabled = enabled;
        }
    }

    private void Initialize()
    {
        ToStore = RandomValues[Random.Range(0, 7)];
        HoopRules.CheckRow(ToStore);
        float[] counts = [ToStore.X, ToStore.Y, ToStore.Z];
        for (var i = 0; i < HoopRules.Legs; i++)
        {
            for (var j = 0; j < counts[i]; j++)
            {
                var colour = GetRandomNumber();
                var ring = colour == HoopRules.Orange ? Pool(colour).GetChild(OrangeNumber++).Owner : Pool(colour).GetChild(PurpleNumber++).Owner;
                ring.SetActive(true);
                ring.Transform.Position = PositionsOfRings[j] with { X = XAxisPositionOfRingsAccordingToLegs[i] };
                SetDrawOrders(ring, 0, j == 0 ? 0 : 1);
                var number = Number(ring);
                number.HoopsNumber = i;
                number.StackPosition = j;
            }
        }
        SetAlltoLegs();
    }

    private void SetAlltoLegs()
    {
        foreach (var pool in new[] { Pool(HoopRules.Orange), Pool(HoopRules.Purple) })
        {
            while (pool.ChildCount > 0)
            {
                var ring = pool.GetChild(0).Owner;
                var leg = Number(ring).HoopsNumber;
                if (leg is < 0 or >= HoopRules.Legs)
                    throw new InvalidOperationException($"Ring '{ring.Name}' was left out of the deal; each pool must hold {HoopRules.RingsOfEachColour} rings and every deal row deal them all.");
                ring.Transform.SetParent(LegGroup.GetChild(leg), keepWorldPlacement: true);
                ring.Transform.LocalScale = Vector3.One;
                hoops.Add(ring);
            }
        }
    }

    private int GetRandomNumber() => HoopRules.ColourOf(Random.Range(0, 2), ref OrangeCount, ref PurpleCount);

    private void GameWin()
    {
        attatchedPatch?.GetComponent<FencePatch>()?.Jump();
        attatchedPatch?.GetComponent<Patch>()?.OnSuccess();
    }

    /// <summary>Ring part 0 (behind the pole) and ring part 1 (in front of it).</summary>
    internal static void SetDrawOrders(SceneObject ring, int part0, int part1)
    {
        if (ring.Transform.GetChild(0).Owner.GetComponent<SpriteRenderer>() is { } back) back.SortingOrder = part0;
        if (ring.Transform.GetChild(1).Owner.GetComponent<SpriteRenderer>() is { } front) front.SortingOrder = part1;
    }

    private Transform Pool(int colour) => Transform.GetChild(2).GetChild(colour);

    private static PlayerMovement Movement(SceneObject ring) =>
        ring.GetComponent<PlayerMovement>() ?? throw new InvalidOperationException($"Ring '{ring.Name}' has no PlayerMovement.");

    internal static HoopNumber Number(SceneObject ring) =>
        ring.GetComponent<HoopNumber>() ?? throw new InvalidOperationException($"Ring '{ring.Name}' has no HoopNumber.");
}
