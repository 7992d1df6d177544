using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>Along the top: the level progress bar, the level badge on the left, the coin counter and the restart button on the right.</summary>
internal static class TopBar
{
    public static (LevelProgressBar Progress, UiButton Restart) Build(Scene scene, SceneObject canvas, UiManager hud)
    {
        var progress = ProgressBar(scene, canvas);

        var (_, badge) = HudWidgets.Slab(scene, "LevelBadge", canvas, UiAnchor.TopLeft, new Vector2(36f, -76f), new Vector2(300f, 104f), HudLook.Header, HudLook.HeaderEdge, 30f);
        hud.levelText = HudWidgets.Label(scene, "LevelText", badge.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "Level 1", 58f, UiFonts.Title);
        HudWidgets.Passive(badge.Owner.Transform.Parent!.Owner);

        var coins = scene.CreateUi("CoinCounter", canvas, UiAnchor.TopRight, new Vector2(-36f, -80f), new Vector2(310f, 92f));
        coins.AddImage(HudLook.Badge).CornerRadius = 46f;
        HudWidgets.Coin(scene, "CoinIcon", coins.Owner, UiAnchor.Left, new Vector2(-14f, 0f), 108f);
        var currency = HudWidgets.Label(scene, "CurrencyText", coins.Owner, UiAnchor.Right, new Vector2(-30f, 0f), new Vector2(200f, 92f), "0", 60f, UiFonts.Number);
        currency.Alignment = UiAlignment.Right;
        hud.CurrencyText = currency;
        HudWidgets.Passive(coins.Owner);

        var restart = RestartButton(scene, canvas, hud);
        return (progress, restart);
    }

    /// <summary>A dark track with a blue fill and marks at each quarter, one quarter per obstacle cleared.</summary>
    private static LevelProgressBar ProgressBar(Scene scene, SceneObject canvas)
    {
        var track = scene.CreateUi("LevelProgress", canvas, UiAnchor.Top, new Vector2(0f, -22f), new Vector2(1000f, 34f));
        track.AddImage(HudLook.Outline).CornerRadius = 17f;
        var inner = scene.CreateUi("Track", track.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).Stretch(5f, 5f, 5f, 5f);
        inner.AddImage(HudLook.Track).CornerRadius = 12f;
        var fillRect = scene.CreateUi("Fill", inner.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).Stretch();
        var fill = fillRect.AddImage(HudLook.ProgressFill);
        fill.CornerRadius = 12f;
        fill.FillAmount = 0f;
        for (var quarter = 1; quarter < 4; quarter++)
        {
            var mark = scene.CreateUi($"Mark{quarter}", inner.Owner, UiAnchor.Left, new Vector2(990f * quarter / 4f, 0f), new Vector2(6f, 24f));
            mark.AddImage(HudLook.Outline.WithAlpha(0.7f));
        }
        HudWidgets.Passive(track.Owner);
        var bar = track.Owner.AddComponent<LevelProgressBar>();
        bar.fill = fill;
        return bar;
    }

    private static UiButton RestartButton(Scene scene, SceneObject canvas, UiManager hud)
    {
        var (slab, face) = HudWidgets.Slab(scene, "RestartButton", canvas, UiAnchor.TopRight, new Vector2(-36f, -196f), new Vector2(112f, 118f), HudLook.Orange, HudLook.OrangeEdge, 53f);
        RestartIcon.Build(scene, face.Owner);
        return slab.AddButton(hud.RestartInGamePlay);
    }
}
