using Breakaway.Host.Rendering;

namespace Breakaway.App.Demo;

/// <summary>Colours of the sample scene; tests look for some of them in screenshots.</summary>
public static class DemoPalette
{
    public static readonly Colour SkyTop = Colour.Hex("#4FA8EE");
    public static readonly Colour Horizon = Colour.Hex("#CFEAF8");
    public static readonly Colour Ground = Colour.Hex("#5E8C46");
    public static readonly Colour RoadA = Colour.Hex("#46464E");
    public static readonly Colour RoadB = Colour.Hex("#585860");
    public static readonly Colour BrickA = Colour.Hex("#964632");
    public static readonly Colour BrickB = Colour.Hex("#823C2D");
    public static readonly Colour Trunk = Colour.Hex("#6E4B28");
    public static readonly Colour Leaves = Colour.Hex("#287832");
    public static readonly Colour Skin = Colour.Hex("#E6BE96");
    public static readonly Colour Orange = Colour.Hex("#F0821E");
    public static readonly Colour Guard = Colour.Hex("#283C78");

    /// <summary>The marker box beside the road: pure magenta, found in screenshots where the camera projects it.</summary>
    public static readonly Colour Marker = Colour.Hex("#FF00FF");

    /// <summary>The see-through pane in front of the marker.</summary>
    public static readonly Colour Glass = new(0.15f, 0.45f, 1f, 0.5f);

    /// <summary>The solid sprite in the sprite world.</summary>
    public static readonly Colour Badge = Colour.Hex("#20D060");

    /// <summary>The skinned banners beside the road.</summary>
    public static readonly Colour Banner = Colour.Hex("#10C8E8");

    /// <summary>The top-left panel of the overlay.</summary>
    public static readonly Colour Button = Colour.Hex("#FFC814");
}
