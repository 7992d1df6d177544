/*
 * Moves a pencil away from restPosition and back to it, by chained tweens in Hop and by a timed
 * routine in Shake, so restPosition must hold the pencil's local position before either is called.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Timing;
using Breakaway.Host.Tweens;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>How a pencil answers its press: a little hop when it paints, a shake and a buzz when it is the wrong one.</summary>
public sealed class PencilMotion : Behaviour
{
    public const float HopHeight = 36f;
    public const float HopSeconds = 0.12f;
    public const float ShakeWidth = 22f;
    public const float ShakeStepSeconds = 0.045f;
    public const int ShakeSteps = 6;

    public Vector3 restPosition;
    public SoundCue? rightCue;
    public SoundCue? wrongCue;

    public void Hop()
    {
        rightCue?.Play();
        Tween.LocalMove(Owner, restPosition + new Vector3(0f, HopHeight, 0f), HopSeconds).Ease(Ease.OutQuad)
            .OnComplete(() => Tween.LocalMove(Owner, restPosition, HopSeconds).Ease(Ease.InQuad));
    }

    public void Shake()
    {
        wrongCue?.Play();
        StartRoutine(Shaking());
    }

    private IEnumerator<Wait> Shaking()
    {
        for (var step = 0; step < ShakeSteps; step++)
        {
            var side = step % 2 == 0 ? 1f : -1f;
            // Falls from 1 to 1/6, so the six offsets run +22, -18.3, +14.7, -11, +7.3 and -3.7.
            var fade = 1f - step / (float)ShakeSteps;
            Transform.LocalPosition = restPosition + new Vector3(side * ShakeWidth * fade, 0f, 0f);
            yield return Wait.Seconds(ShakeStepSeconds);
        }
        // The last step leaves the pencil about 3.7 units off, so it is set back exactly on its
        // rest position.
        Transform.LocalPosition = restPosition;
    }
}
