namespace Breakaway.Desktop.Rendering;

/// <summary>
/// Waits until GL has drawn everything handed to it (glFinish), so a frame's own cost can be timed apart from
/// the buffer swap and the frame cap. Under a software rasteriser the swap would wait for the same work anyway.
/// </summary>
internal static unsafe class FrameWait
{
    private static readonly delegate* unmanaged<void> GlFinish = (delegate* unmanaged<void>)GlLibrary.Export("glFinish");

    public static bool Available => GlFinish is not null;

    public static void UntilDrawn()
    {
        if (GlFinish is not null) GlFinish();
    }
}
