using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>Colours its part in with a quick sweep from left to right each time the part is shown.</summary>
public sealed class PaintWipe : Behaviour
{
    public const float Seconds = 0.35f;

    protected override void OnActivated()
    {
        if (GetComponent<UiImage>() is not { } image) return;
        image.FillAmount = 0f;
        Tween.To(image, static i => i.FillAmount, static (i, f) => i.FillAmount = f, 1f, Seconds).Ease(Ease.OutQuad);
    }
}
