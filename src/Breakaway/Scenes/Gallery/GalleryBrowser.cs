using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Audio;
using Breakaway.Host.Input;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.Scenes.Gallery;

/// <summary>
/// Steps through the gallery's items: arrow keys (or a tap on either side of the screen) switch items,
/// Space (or a tap in the middle) plays the item's sound. The item's steps repeat in turn, and the camera
/// sways gently in front of it, framed to its size.
/// </summary>
public sealed class GalleryBrowser : Behaviour
{
    private const float SwayDegrees = 28f;

    public IReadOnlyList<GalleryItem> Items = [];
    public SceneObject Stage = null!;
    public Transform CameraTransform = null!;
    public MeshRenderer Ground = null!;
    public AudioSource Speaker = null!;
    public SceneObject Podium = null!;
    public SkySettings Sky = null!;
    public GalleryCaptions Captions = null!;

    private SceneObject? shown;
    private int step;
    private float stepTime;
    private float swayTime;

    public int Index { get; private set; }
    public GalleryItem Current => Items[Index];
    public string StepLabel => Current.Steps.Count > 0 ? Current.Steps[step].Label : "";
    public int Triangles { get; private set; }

    /// <summary>"3 / 55": where the item stands in the list.</summary>
    public string Counter { get; private set; } = "";

    /// <summary>"2,018 triangles", or empty for an item without meshes.</summary>
    public string TriangleLabel { get; private set; } = "";

    /// <summary>Shows the item at <paramref name="index"/> (wrapping round the list).</summary>
    public void Show(int index)
    {
        Index = ((index % Items.Count) + Items.Count) % Items.Count;
        swayTime = 0f;
        Rebuild();
    }

    public void PlaySound()
    {
        if (Current.Sound is not { } clip) return;
        Speaker.Clip = clip;
        Speaker.Play();
    }

    protected override void OnBegin() => Show(0);

    protected override void OnFrame()
    {
        ReadInput();
        var dt = Time.DeltaTime;
        swayTime += dt;
        Advance(dt);
        Frame();
    }

    private void ReadInput()
    {
        if (Input.KeyPressed(Key.Right)) Show(Index + 1);
        else if (Input.KeyPressed(Key.Left)) Show(Index - 1);
        if (Input.KeyPressed(Key.Space)) PlaySound();
        if (!Input.PointerDown) return;
        var x = Input.PointerPosition.X / Runtime.Screen.Width;
        if (x < 0.3f) Show(Index - 1);
        else if (x > 0.7f) Show(Index + 1);
        else PlaySound();
    }

    private void Advance(float dt)
    {
        var steps = Current.Steps;
        if (steps.Count == 0) return;
        stepTime += dt;
        if (stepTime < steps[step].Seconds) return;
        stepTime = 0f;
        step = (step + 1) % steps.Count;
        if (step == 0 && Current.RebuildEachRound) Rebuild();
        else steps[step].Start(shown!);
        Captions.Show(this);
    }

    private void Rebuild()
    {
        shown?.Destroy();
        var item = Current;
        Podium.SetActive(item.Podium > 0f);
        Podium.Transform.LocalScale = new Vector3(item.Podium, 1f, item.Podium);
        var floor = item.Podium > 0f ? GalleryScene.PodiumHeight : 0f;
        Stage.Transform.LocalPosition = new Vector3(0f, floor, 0f);
        Sky.GroundHeight = floor;
        shown = item.Build(Stage);
        Triangles = ArtKitBudget.Triangles(shown);
        Counter = $"{Index + 1} / {Items.Count}";
        TriangleLabel = Triangles > 0 ? $"{Triangles:N0} triangles" : "";
        Ground.Colour = item.Ground;
        step = 0;
        stepTime = 0f;
        if (item.Steps.Count > 0) item.Steps[0].Start(shown);
        Captions.Show(this);
    }

    // Backs off until the item's radius fits the narrower of the two view angles.
    private void Frame()
    {
        var item = Current;
        var camera = CameraTransform.Owner.GetComponent<Camera>()!;
        var halfHeight = camera.FieldOfView * MathF.PI / 360f;
        var aspect = Runtime.Screen.Width / (float)Runtime.Screen.Height;
        var half = MathF.Min(halfHeight, MathF.Atan(MathF.Tan(halfHeight) * aspect));
        var distance = item.Radius / MathF.Sin(half) * 1.08f;
        var yaw = (item.Facing + SwayDegrees * MathF.Sin(swayTime * 0.45f)) * MathF.PI / 180f;
        var direction = Vector3.Normalize(new Vector3(MathF.Sin(yaw), item.Elevation, MathF.Cos(yaw)));
        var focus = item.Focus + Stage.Transform.LocalPosition;
        CameraTransform.Position = focus + direction * distance;
        CameraTransform.LookAt(focus);
    }
}
