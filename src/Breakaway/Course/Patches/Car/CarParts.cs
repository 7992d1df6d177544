using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Props;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.Course.Patches.Car;

/// <summary>
/// Cars across the road, one object per variant, hidden until the patch picks one: a red hatchback, a teal
/// one and a police car. Each stands nose to the verge, so its "Unlock" drive takes it off the road sideways.
/// </summary>
public static class CarParts
{
    private static readonly (string Name, Colour Paint, bool Police)[] Looks =
    [
        ("RedCar", Palette.CarRed, false),
        ("TealCar", Palette.CarTeal, false),
        ("PoliceCar", Palette.GuardBlue, true),
    ];

    public static int Variants => Looks.Length;

    /// <summary>The variants' animation controllers, each on its car's own object, in the order above.</summary>
    public static Animator[] Build(SceneObject patch, float x) =>
        [.. Looks.Select(v => Variant(patch, x, v.Name, v.Paint, v.Police))];

    private static Animator Variant(SceneObject patch, float x, string name, Colour paint, bool police)
    {
        var car = Cars.Build(patch, paint, police, name);
        car.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        car.SetActive(false);
        return car.GetComponent<Animator>()!;
    }
}
