using System.Numerics;
using Breakaway.Host.Audio;
using Breakaway.Host.Effects;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Tweens;

namespace Breakaway.MiniGames.ShapeFitting;

/// <summary>
/// How a piece answers the hand, beside its <see cref="ShapesMovement"/>: lifted a little and drawn over the
/// others while it is held; after the drop a pop, sparkles and a chime when it snapped, a buzz when it went back. A snap also
/// switches every piece's collider off, so the won puzzle cannot be reported to its patch a second time.
/// </summary>
public sealed class PieceFeedback : Behaviour
{
    public const int HeldOrder = 10;
    public const float HeldScale = 1.08f;
    public const float PopScale = 1.18f;

    public AudioSource? source;
    public AudioClip? snapped;
    public AudioClip? missed;
    public ParticleEmitter? sparkle;

    private int restingOrder;

    protected override void OnPress()
    {
        if (GetComponent<SpriteRenderer>() is not { } renderer) return;
        restingOrder = renderer.SortingOrder;
        SetOrder(renderer, HeldOrder);
        Tween.Kill(Owner);
        Tween.Scale(Owner, HeldScale, 0.08f);
    }

    protected override void OnRelease()
    {
        if (GetComponent<SpriteRenderer>() is { } renderer) SetOrder(renderer, restingOrder);
        if (GetComponent<ShapesMovement>()?.CorrectForm is { } place && Vector3.DistanceSquared(Transform.Position, place.Transform.Position) < 1e-8f)
        {
            LockPieces();
            Play(snapped);
            Tween.Kill(Owner);
            Tween.Scale(Owner, PopScale, 0.1f).OnComplete(() => Tween.Scale(Owner, 1f, 0.14f));
            if (sparkle is not null)
            {
                sparkle.Transform.Position = Transform.Position;
                sparkle.Play();
            }
        }
        else
        {
            Play(missed);
            Tween.Kill(Owner);
            Tween.Scale(Owner, 1f, 0.1f);
        }
    }

    private void LockPieces()
    {
        if (Transform.Parent is not { } pieces) return;
        foreach (var piece in pieces.Children)
        {
            if (piece.Owner.GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
        }
    }

    private void SetOrder(SpriteRenderer renderer, int order)
    {
        renderer.SortingOrder = order;
        if (GetComponent<Collider2D>() is { } collider) collider.DrawOrder = order;
    }

    private void Play(AudioClip? clip)
    {
        if (clip is not null && source is { IsActiveAndEnabled: true }) source.PlayOneShot(clip);
    }
}
