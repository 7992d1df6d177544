using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>Cheers a piece into its bay: a chime and a little bounce of the vehicle each time it arrives.</summary>
public sealed class BayArrival : Behaviour
{
    public const float Swell = 1.14f;
    public const float PopSeconds = 0.09f;

    /// <summary>Arriving is being this close to the bay's centre.</summary>
    private const float Near = 1e-4f;

    public SceneObject? body;
    public Transform? bay;
    public SoundCue? cue;

    private bool inBay;

    protected override void OnFrame()
    {
        if (bay is null) return;
        var arrived = Vector3.DistanceSquared(Transform.Position, bay.Position) < Near * Near;
        if (arrived && !inBay)
        {
            cue?.Play();
            if (body is not null) Tween.Scale(body, Swell, PopSeconds).OnComplete(() => Tween.Scale(body, 1f, PopSeconds * 1.5f));
        }
        inBay = arrived;
    }
}
