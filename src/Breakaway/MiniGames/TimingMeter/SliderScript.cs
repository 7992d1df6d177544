using System.Numerics;
using Breakaway.Course;
using Breakaway.Course.Patches.Fence;
using Breakaway.Course.Patches.Guard;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Timing;
using Breakaway.Host.Tweens;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.TimingMeter;

/// <summary>
/// The timing meter: a needle swings between −60° and +60° and the player stops it. One of several dials is
/// drawn at the start: dial 0 wins inside its fixed band, every other dial shows one mark drawn at random and
/// wins when the needle's tip stops close enough to it. A win on a guard first dodges the runner out of the
/// aimed lane, a loss puts him into it; a win on a fence first jumps him over it.
/// </summary>
public sealed class SliderScript : MiniGamesBaseClass
{
    /// <summary>How close, in canvas units, the needle's tip has to stop to the shown mark.</summary>
    public const float MarkReach = 130f;

    /// <summary>How far the needle swings each way from straight up, in degrees.</summary>
    public const float SwingDegrees = 60f;

    public SceneObject? pointer;
    public UiImage? pointerPlaceholder;
    public UiImage? meterPlaceholder;
    public Sprite[] pointerSprites = [];
    public Sprite[] meterSprites = [];
    public UiImage[] possibleSuccessPlaceholders = [];
    public SpriteSets[] allSuccessSpritesSets = [];

    /// <summary>Seconds one swing takes, from one end to the other.</summary>
    public float movingSpeed;

    public float minRange;
    public float maxRange;
    public SceneObject? player;
    public int currentMeterValue;
    public SceneObject? randomActiveImage;
    public float distance;

    private Action? swingBack;

    protected override void OnBegin()
    {
        currentMeterValue = Random.Range(0, meterSprites.Length);
        SetMeter();
        player = MainGameManager.instance?.player;
        StartRoutine(StartRotate());
        if (MainGameManager.instance is { } manager) manager.currnentMiniGame = this;
    }

    public void SetMeter()
    {
        if (pointerPlaceholder is not null) pointerPlaceholder.Sprite = pointerSprites[currentMeterValue];
        if (meterPlaceholder is not null) meterPlaceholder.Sprite = meterSprites[currentMeterValue];
        if (currentMeterValue == 0)
        {
            foreach (var mark in possibleSuccessPlaceholders) mark.Owner.SetActive(false);
            return;
        }
        var set = allSuccessSpritesSets[currentMeterValue - 1];
        for (var i = 0; i < possibleSuccessPlaceholders.Length; i++) possibleSuccessPlaceholders[i].Sprite = set.possibleSuccessSprites[i];
        var shown = possibleSuccessPlaceholders[Random.Range(0, set.possibleSuccessSprites.Length)].Owner;
        shown.SetActive(true);
        randomActiveImage = shown;
    }

    /// <summary>The stop control's action: judges where the needle stands, reports, and holds the needle there.</summary>
    public void StopAcion()
    {
        var needle = Needle();
        if (currentMeterValue != 0)
        {
            var tip = pointerPlaceholder ?? throw new InvalidOperationException($"Meter '{Owner.Name}' has no needle tip to measure from.");
            var mark = randomActiveImage ?? throw new InvalidOperationException($"Meter '{Owner.Name}' shows no mark to stop at.");
            distance = Vector3.Distance(tip.Transform.Position, mark.Transform.Position);
            Judge(distance < MarkReach);
        }
        else
        {
            var q = needle.Transform.Rotation.Z;
            Judge(minRange < q && q < maxRange);
        }
        Tween.Pause(needle);
    }

    /// <summary>Runs the needle smoothly back to where its swings started.</summary>
    public void ResetAll() => Tween.SmoothRewind(Needle());

    public void GameWin()
    {
        Log.Write("Success");
        attatchedPatch?.GetComponent<GaurdPatch>()?.CheckTimerWin();
        attatchedPatch?.GetComponent<FencePatch>()?.Jump();
        attatchedPatch?.GetComponent<Patch>()?.OnSuccess();
    }

    public void GameLose()
    {
        attatchedPatch?.GetComponent<GaurdPatch>()?.CheckTImerFail();
        Log.Write("Failure");
        attatchedPatch?.GetComponent<Patch>()?.OnFail();
    }

    private void Judge(bool won)
    {
        if (won)
        {
            Log.Write("Success");
            GameWin();
        }
        else
        {
            Log.Write("Failure");
            GameLose();
        }
    }

    /// <summary>Swings right, then left, and again once both swings have had their time, for as long as the meter is shown.</summary>
    private IEnumerator<Wait> StartRotate()
    {
        var needle = Needle();
        swingBack ??= () => Tween.Rotate(needle, new Vector3(0f, 0f, SwingDegrees), movingSpeed).Ease(Ease.Linear);
        while (true)
        {
            Tween.Rotate(needle, new Vector3(0f, 0f, -SwingDegrees), movingSpeed).Ease(Ease.Linear).OnComplete(swingBack);
            yield return Wait.Seconds(movingSpeed * 2f);
        }
    }

    private SceneObject Needle() => pointer ?? throw new InvalidOperationException($"Meter '{Owner.Name}' has no needle to swing.");
}
