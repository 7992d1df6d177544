using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Tweens;

namespace Breakaway.MiniGames.TileMatch;

/// <summary>The glint that flares and fades where a tile's picture was cleared, in real seconds like the rest of the board.</summary>
public sealed class TileBurst : Behaviour
{
    public const float Seconds = 0.3f;
    public const float StartScale = 0.8f;
    public const float EndScale = 3.2f;

    /// <summary>The coins' gold, deep enough to stand out on the pale slots.</summary>
    public static readonly Colour Glow = Palette.CoinGold;

    /// <summary>The glint's renderer on a child of the tile, hidden between bursts.</summary>
    public SpriteRenderer? burst;

    public void Play()
    {
        if (burst is null) return;
        var flash = burst.Owner;
        Tween.Kill(flash);
        flash.Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
        burst.Colour = Glow;
        flash.SetActive(true);
        Tween.Scale(flash, new Vector3(EndScale, EndScale, 1f), Seconds).Unscaled().OnComplete(() => flash.SetActive(false));
        Tween.To(burst, static r => r.Colour, static (r, c) => r.Colour = c, Glow.WithAlpha(0f), Seconds).Unscaled();
    }
}
