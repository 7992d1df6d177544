using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>Tells the player a move was refused: the moment a drag runs into another vehicle, a buzz and a quick shake of the body.</summary>
public sealed class RefusedBump : Behaviour
{
    public const float Shake = 0.06f;
    public const float ShakeSeconds = 0.05f;

    public DraggablePieceSlider? slider;
    public SceneObject? body;
    public SoundCue? cue;

    private bool wasRefused;

    protected override void OnFrame()
    {
        var refused = slider is { Refused: true };
        if (refused && !wasRefused) Bump();
        wasRefused = refused;
    }

    private void Bump()
    {
        cue?.Play();
        if (body is not { } shaken) return;
        Tween.LocalMove(shaken, new Vector3(Shake, 0f, 0f), ShakeSeconds).OnComplete(() =>
            Tween.LocalMove(shaken, new Vector3(-Shake, 0f, 0f), ShakeSeconds).OnComplete(() => Tween.LocalMove(shaken, Vector3.Zero, ShakeSeconds)));
    }
}
