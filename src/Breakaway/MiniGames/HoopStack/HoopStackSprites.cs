using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.HoopStack;

/// <summary>
/// The hoop stack's pictures for the sprite world, painted once: the two ring colours in halves, the pole
/// above the bottom place, the foot that carries the pole's lowest part, the panel and the veil.
/// </summary>
public sealed class HoopStackSprites
{
    public const float PixelsPerUnit = 100f;

    /// <summary>Pole picture height: from just above the bottom ring's hole to the top of the leg.</summary>
    public const float PoleBottom = 0.48f;
    public const float PoleTop = 1.75f;

    public static readonly Colour OrangeLight = Colour.Hex("#FFB347");
    public static readonly Colour OrangeDark = Colour.Hex("#E8590C");
    public static readonly Colour PurpleLight = Colour.Hex("#C38BFF");
    public static readonly Colour PurpleDark = Colour.Hex("#6A2FD0");

    private static readonly Lazy<HoopStackSprites> shared = new(() => new HoopStackSprites());

    private HoopStackSprites()
    {
        (OrangeBack, OrangeFront) = RingPainter.Paint("hoop_orange", OrangeLight, OrangeDark);
        (PurpleBack, PurpleFront) = RingPainter.Paint("hoop_purple", PurpleLight, PurpleDark);
        Pole = PaintPole();
        Foot = PaintFoot();
        Panel = SpriteWorldPictures.Panel("hoop_panel");
        Veil = SpriteWorldPictures.Veil("hoop_veil");
    }

    /// <summary>Painted on first use and shared: the pictures never change.</summary>
    public static HoopStackSprites Shared => shared.Value;

    public Sprite OrangeBack { get; }
    public Sprite OrangeFront { get; }
    public Sprite PurpleBack { get; }
    public Sprite PurpleFront { get; }

    /// <summary>Pivot at the bottom middle of the pole; see <see cref="PoleAt"/>.</summary>
    public Sprite Pole { get; }

    /// <summary>Pivot where the foot's top meets the pole's stub, the leg's base line.</summary>
    public Sprite Foot { get; }

    public Sprite Panel { get; }

    /// <summary>A white square one unit across, scaled and tinted to darken the course behind the puzzle.</summary>
    public Sprite Veil { get; }

    /// <summary>
    /// The pole for a leg whose origin is on its base line, <paramref name="offsetX"/> units left of the
    /// pole: the pivot is moved so the pole stands above the bottom place.
    /// </summary>
    public Sprite PoleAt(float offsetX) =>
        Pole with { Pivot = new Vector2(0.5f - offsetX * PixelsPerUnit / Pole.Width, -PoleBottom * PixelsPerUnit / Pole.Height) };

    private static Sprite PaintPole()
    {
        const int width = 28;
        var height = (int)MathF.Round((PoleTop - PoleBottom) * PixelsPerUnit) + 6;
        var rod = Shape.Box(new(7f, 4f), new(21f, height + 8f), 7f);
        var shine = Shape.Box(new(10f, 8f), new(13f, height + 8f), 1.5f);
        var texture = new PixelCanvas(width, height)
            .Fill(rod.Grown(3f), Palette.Outline)
            .Fill(rod, Palette.Wood)
            .FillWithin(shine, rod, Colour.White.WithAlpha(0.35f))
            .ToTexture("hoop_pole", Palette.Outline);
        return new Sprite(texture, 0, 0, width, height, new Vector2(0.5f, 0f), PixelsPerUnit);
    }

    private static Sprite PaintFoot()
    {
        const int width = 180, height = 84, baseLine = 54;
        var stub = Shape.Box(new(83f, -8f), new(97f, baseLine + 8f), 3f);
        var shine = Shape.Box(new(86f, -8f), new(89f, baseLine), 1.5f);
        var slab = Shape.Box(new(8f, baseLine), new(172f, baseLine + 22f), 11f);
        var texture = new PixelCanvas(width, height)
            .Fill(stub.Grown(3f), slab.Grown(3f), Palette.Outline)
            .Fill(stub, Palette.Wood)
            .FillWithin(shine, stub, Colour.White.WithAlpha(0.35f))
            .Fill(slab, Fill.Vertical(Palette.Wood, Palette.WoodDark, baseLine, baseLine + 22f))
            .ToTexture("hoop_foot", Palette.Outline);
        return new Sprite(texture, 0, 0, width, height, new Vector2(0.5f, 1f - (float)baseLine / height), PixelsPerUnit);
    }
}
