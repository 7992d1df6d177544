using System.Diagnostics.CodeAnalysis;
using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>
/// The yard puzzle: slide every listed piece to its parking end and the prisoner walks out. It has no
/// loss of its own; only the countdown ends a lost yard.
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "The singleton the pieces report their parking to.")]
public sealed class UnblockManager : MiniGamesBaseClass
{
    public const float RiseSeconds = 2f;

    public static UnblockManager? instance;

    public DraggablePieceSlider[] allPieces = [];
    public SceneObject? prisoner;

    /// <summary>How far the prisoner rises at the win, in world units.</summary>
    public float value;

    private bool once;

    protected override void OnCreate() => instance = this;

    protected override void OnBegin()
    {
        if (MainGameManager.instance is { } manager) manager.currnentMiniGame = this;
    }

    /// <summary>A piece was just parked: with every piece parked the yard is won, once.</summary>
    public void CheckStatus()
    {
        if (DraggablePieceSlider.parkedCount != allPieces.Length || once) return;
        if (prisoner is not null) Tween.MoveY(prisoner, prisoner.Transform.Position.Y + value, RiseSeconds);
        GameWin();
        once = true;
    }

    public void GameWin()
    {
        Log.Write("Success");
        attatchedPatch?.GetComponent<Patch>()?.OnSuccess();
    }
}
