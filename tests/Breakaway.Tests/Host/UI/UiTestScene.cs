/*
 * Builds the two-button canvas that pointer tests share and offers short calls to press, release
 * and tap it. The constructor makes the scene and runs one frame, so a test can act at once, and
 * clicks on A or B add the button's name to Clicks.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.UI;

/// <summary>
/// A canvas on the default 540×960 view (half the reference size) with two buttons side by side:
/// "A" covers screen x 95..245 and "B" x 295..445, both y 430..530.
/// </summary>
public sealed class UiTestScene
{
    /// <summary>
    /// Screen pixels: A's centre is 270 − 200 × 0.5 = 170, and Between falls in the gap from 245 to
    /// 295.
    /// </summary>
    public static readonly Vector2 OnA = new(170, 480);
    public static readonly Vector2 OnB = new(370, 480);
    public static readonly Vector2 Between = new(270, 480);
    public static readonly Vector2 Outside = new(270, 800);

    /// <summary>
    /// The extra elements are added after A and B, so siblings placed on the same canvas lie on top
    /// of them.
    /// </summary>
    public UiTestScene(Action<Scene, UiTestScene>? extra = null)
    {
        Host.Build(scene =>
        {
            Canvas = scene.CreateCanvas("Hud");
            A = MakeButton(scene, "A", new Vector2(-200, 0));
            B = MakeButton(scene, "B", new Vector2(200, 0));
            extra?.Invoke(scene, this);
        });
        Host.Frame();
    }

    public TestHost Host { get; } = new();
    public Canvas Canvas { get; private set; } = null!;
    public UiButton A { get; private set; } = null!;
    public UiButton B { get; private set; } = null!;
    public List<string> Clicks { get; } = [];

    public UiSystem Ui => Host.Runtime.System<UiSystem>();

    public void Press(Vector2 at) => Host.PressAt(at.X, at.Y);

    public void Release(Vector2 at) => Host.ReleaseAt(at.X, at.Y);

    public void Tap(Vector2 at) => Host.TapAt(at.X, at.Y);

    /// <summary>
    /// Throws unless the graphic is drawn exactly once.
    /// </summary>
    public UiDrawItem ItemOf(UiGraphic graphic) => Ui.DrawList().Single(i => i.Graphic == graphic);

    /// <summary>
    /// Needs Canvas to be set already, as it parents the button there.
    /// </summary>
    private UiButton MakeButton(Scene scene, string name, Vector2 position)
    {
        var rect = scene.CreateUi(name, Canvas.Owner, UiAnchor.Centre, position, new Vector2(300, 200));
        rect.AddImage(Colour.Hex("#3A86FF"));
        return rect.AddButton(() => Clicks.Add(name));
    }
}
