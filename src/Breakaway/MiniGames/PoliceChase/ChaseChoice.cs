using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Tweens;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.PoliceChase;

/// <summary>
/// The chase panel's answer to a press: one choice only (a second press would report again), the chosen card
/// pops and stays bright while the others grey out, and the panel gets out of the way so the outcome on the
/// road can be seen.
/// </summary>
public sealed class ChaseChoice : Behaviour
{
    public const float AwayAfter = 0.55f;
    public const float AwayFor = 0.3f;

    public UiButton[] options = [];
    public SceneObject? panel;
    public UiImage? veil;

    public void Choose(UiButton chosen)
    {
        foreach (var option in options) option.Interactable = false;
        chosen.DisabledTint = Colour.White;
        chosen.Transform.LocalScale = new Vector3(1.15f);
        Tween.Scale(chosen.Owner, 1f, 0.3f).Ease(Ease.OutBack);
        Invoke(Away, AwayAfter);
    }

    private void Away()
    {
        if (panel is not null) Tween.Scale(panel, 0f, AwayFor).Ease(Ease.InBack);
        if (veil is not null) Tween.To(veil, static v => v.Colour.A, static (v, a) => v.Colour = v.Colour.WithAlpha(a), 0f, AwayFor);
    }
}
