using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.Course.Scenery;

/// <summary>One look of the roadside: the ground tint, the trees and the items its verges are filled from (each builder makes a template under the given holder).</summary>
public sealed record SceneryTheme(
    string Name,
    Colour Ground,
    IReadOnlyList<Func<SceneObject, SceneObject>> Trees,
    IReadOnlyList<Func<SceneObject, SceneObject>> Items);
