namespace Breakaway.Desktop.Rendering;

/// <summary>
/// Picks the share of the view's pixels the 3D world is drawn at, from what frames cost. The world's look is
/// made for a view <see cref="ReferenceHeight"/> pixels tall, so a bigger view may draw its world at fewer pixels,
/// never below that, and scale it up under the full-size UI. A scale asked for is kept as it is.
/// Left to choose, it steps down one step when the smoothed cost of a frame stays over <see cref="BudgetMs"/> for
/// <see cref="DownAfterFrames"/> frames, and up again only when the cost, grown by the extra pixels of the step up,
/// would stay under <see cref="UpBelowShare"/> of the budget for <see cref="UpAfterFrames"/> frames; the gap between
/// the two keeps it from swinging back and forth. Fewer pixels do not always cost less (a software rasteriser pays
/// for the stretch and for the extra pass): a step down that has not cut the cost to <see cref="PaysBelowShare"/>
/// of what it was once <see cref="DownAfterFrames"/> frames have been drawn at it is taken back, and not tried again.
/// </summary>
public sealed class RenderScaleChooser
{
    public const int ReferenceHeight = 960;

    /// <summary>Half a 60 Hz frame: a software rasteriser shares the CPU with everything else, so the rest is headroom.</summary>
    public const double BudgetMs = 8.3;

    public const int DownAfterFrames = 30;
    public const int UpAfterFrames = 180;
    public const double UpBelowShare = 0.8;
    public const double PaysBelowShare = 0.85;

    // How fast the smoothed cost follows each frame's: about the last 10 frames count.
    private const double Smoothing = 0.1;

    private static readonly float[] Steps = [1f, 0.75f, 0.5f];

    private readonly float? fixedScale;
    private int step;
    private int lowestUseful = int.MaxValue;
    private double costAbove = double.NaN;
    private int sinceDown;
    private double smoothed = double.NaN;
    private int over;
    private int under;

    /// <summary>A chooser that keeps <paramref name="fixedScale"/>, or picks one itself when it is null.</summary>
    public RenderScaleChooser(float? fixedScale)
    {
        if (fixedScale is { } s && !(s > 0f && s <= 1f)) throw new ArgumentOutOfRangeException(nameof(fixedScale), s, "A render scale lies in (0, 1].");
        this.fixedScale = fixedScale;
    }

    public bool Automatic => fixedScale is null;

    /// <summary>Whether frames of a view this tall are worth timing: only when left to choose with a lower step to go to.</summary>
    public bool Measures(int viewHeight) => Automatic && LowestStep(viewHeight) > 0;

    /// <summary>The scale for the next frame of a view <paramref name="viewHeight"/> pixels tall, after one that cost <paramref name="frameMs"/>.</summary>
    public float Next(double frameMs, int viewHeight)
    {
        if (fixedScale is { } asked) return asked;
        var lowest = Math.Min(LowestStep(viewHeight), lowestUseful);
        if (step > lowest) Move(lowest);
        if (lowest == 0) return 1f;
        smoothed = double.IsNaN(smoothed) ? frameMs : smoothed + (frameMs - smoothed) * Smoothing;
        if (!double.IsNaN(costAbove) && ++sinceDown >= DownAfterFrames)
        {
            var paid = smoothed < costAbove * PaysBelowShare;
            costAbove = double.NaN;
            if (!paid)
            {
                lowestUseful = step - 1;
                Move(step - 1);
                return Steps[step];
            }
        }
        if (smoothed > BudgetMs && step < lowest)
        {
            under = 0;
            if (++over >= DownAfterFrames)
            {
                costAbove = smoothed;
                sinceDown = 0;
                Move(step + 1);
            }
        }
        else if (step > 0 && smoothed * Grown(step) < BudgetMs * UpBelowShare)
        {
            over = 0;
            if (++under >= UpAfterFrames) Move(step - 1);
        }
        else
        {
            over = under = 0;
        }
        return Steps[step];
    }

    /// <summary>The scale as things stand, without a new frame.</summary>
    public float Current(int viewHeight) => fixedScale ?? Steps[Math.Min(step, LowestStep(viewHeight))];

    // The pixels of the step above, as a multiple of the current step's.
    private static double Grown(int from) => (double)Steps[from - 1] * Steps[from - 1] / (Steps[from] * Steps[from]);

    private static int LowestStep(int viewHeight)
    {
        var lowest = 0;
        while (lowest + 1 < Steps.Length && Steps[lowest + 1] * viewHeight >= ReferenceHeight) lowest++;
        return lowest;
    }

    // A new scale costs differently: the smoothed cost starts over from the next frame.
    private void Move(int to)
    {
        step = to;
        smoothed = double.NaN;
        over = under = 0;
    }
}
