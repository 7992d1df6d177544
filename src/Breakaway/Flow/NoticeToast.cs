using Breakaway.Host.Objects;
using Breakaway.Host.UI;

namespace Breakaway.Flow;

/// <summary>
/// Shows the runtime's player notices (progress moved aside, saving off, a link that would not open) one at a
/// time in a small card under the HUD's top bar, away from the game's controls. A tap on the card, or
/// <see cref="ShowSeconds"/> of real time, puts it away; the next one follows.
/// </summary>
public sealed class NoticeToast : Behaviour
{
    public const float ShowSeconds = 8f;

    public SceneObject? card;
    public UiText? text;

    private float shownFor;

    public bool Showing => card is { ActiveSelf: true };

    public void Dismiss()
    {
        card?.SetActive(false);
        shownFor = 0f;
    }

    protected override void OnFrame()
    {
        if (Showing)
        {
            shownFor += Time.UnscaledDeltaTime;
            if (shownFor >= ShowSeconds) Dismiss();
            return;
        }
        if (card is null || text is null || !Runtime.Log.Notices.TryTake(out var notice)) return;
        text.Text = notice;
        card.SetActive(true);
    }
}
