namespace Breakaway.Art.Skin;

internal enum ShapeKind
{
    /// <summary>A box with rounded corners.</summary>
    Box,
    Circle,

    /// <summary>A regular star with straight edges.</summary>
    Star,

    /// <summary>A sparkle with thin, curved points.</summary>
    Glint,

    /// <summary>A soft round mask with no hard edge.</summary>
    Fade,
}
