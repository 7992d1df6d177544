using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>
/// Where the course's mini-game objects come from: each call builds one, inactive, in the scene, under the
/// given name. The patches list them; the course builder and the runner hand each to one patch only.
/// </summary>
public sealed record CourseMiniGames(
    Func<Scene, string, SceneObject> StartPicker,
    Func<Scene, string, SceneObject> Picker,
    Func<Scene, string, SceneObject> Cards,
    Func<Scene, string, SceneObject> Hoops,
    Func<Scene, string, SceneObject> Slider,
    Func<Scene, string, SceneObject> Chase,
    Func<Scene, string, SceneObject> Shapes,
    Func<Scene, string, SceneObject> Dodge,
    Func<Scene, string, SceneObject> Meter,
    Func<Scene, string, SceneObject> Colour,
    Func<Scene, string, SceneObject> Candy);
