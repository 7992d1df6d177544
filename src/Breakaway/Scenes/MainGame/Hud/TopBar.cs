/*
 * Builds the top row straight onto the HUD canvas and hands the level and currency labels to the
 * UiManager, which must exist first because its restart handler is wired here too. The progress
 * bar and restart button are returned, so that the caller can publish them and add the tap sound.
 */
using System.Numerics;
using Breakaway.Art.Skin;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>Along the top: the level progress bar, the level chip on the left, the coin counter and the restart button on the right.</summary>
internal static class TopBar
{
    public static (LevelProgressBar Progress, UiButton Restart) Build(Scene scene, SceneObject canvas, UiManager hud)
    {
        var progress = ProgressBar(scene, canvas);

        var level = HudWidgets.Chip(scene, "LevelBadge", canvas, UiAnchor.TopLeft, new Vector2(36f, -80f), new Vector2(290f, 96f));
        hud.levelText = HudWidgets.Label(scene, "LevelText", level.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "Level 1", 64f, UiFonts.Title);
        HudWidgets.Passive(level.Owner);

        // Spans 80 to 176 down from the top edge, so the restart button at 200 clears it by 24.
        var coins = HudWidgets.Chip(scene, "CoinCounter", canvas, UiAnchor.TopRight, new Vector2(-36f, -80f), new Vector2(300f, 96f));
        HudWidgets.Coin(scene, "CoinIcon", coins.Owner, UiAnchor.Left, new Vector2(-18f, 0f), 116f);
        var currency = HudWidgets.Label(scene, "CurrencyText", coins.Owner, UiAnchor.Right, new Vector2(-32f, 0f), new Vector2(190f, 96f), "0", 68f, UiFonts.Number);
        // Right-aligned so that longer amounts grow leftwards, towards the coin, while the last
        // digit stays put.
        currency.Alignment = UiAlignment.Right;
        hud.CurrencyText = currency;
        HudWidgets.Passive(coins.Owner);

        var restart = scene.CreateUi("RestartButton", canvas, UiAnchor.TopRight, new Vector2(-36f, -200f), new Vector2(112f));
        restart.AddImage(Colour.White, HudArt.Skin.RoundButton(ButtonColour.Orange));
        RestartIcon.Build(scene, restart.Owner);
        return (progress, restart.AddButton(hud.RestartInGamePlay));
    }

    /// <summary>The skin's track with its fill over it, and a mark at each quarter: one quarter per obstacle cleared.</summary>
    private static LevelProgressBar ProgressBar(Scene scene, SceneObject canvas)
    {
        var skin = HudArt.Skin;
        var track = scene.CreateUi("LevelProgress", canvas, UiAnchor.Top, new Vector2(0f, -20f), new Vector2(1000f, 40f));
        HudWidgets.Sliced(track, skin.ProgressTrack);
        var fillRect = scene.CreateUi("Fill", track.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).Stretch();
        var fill = HudWidgets.Sliced(fillRect, skin.ProgressFill);
        fill.FillAmount = 0f;
        // Marks stand 250, 500 and 750 along the track; the ends get none. The 1000 here repeats
        // the track's width, so the two must change together.
        for (var quarter = 1; quarter < 4; quarter++)
            scene.CreateUi($"Mark{quarter}", track.Owner, UiAnchor.Left, new Vector2(1000f * quarter / 4f, 0f), new Vector2(6f, 26f))
                .AddImage(Art.Palette.Outline.WithAlpha(0.6f));
        // Runs after the fill and marks exist, since it only reaches graphics already under the
        // track.
        HudWidgets.Passive(track.Owner);
        var bar = track.Owner.AddComponent<LevelProgressBar>();
        bar.fill = fill;
        return bar;
    }
}
