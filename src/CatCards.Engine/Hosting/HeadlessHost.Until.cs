using System.Globalization;
using System.Runtime.CompilerServices;

namespace CatCards.Engine.Hosting;

// Waiting for a condition instead of for a fixed time.
public sealed partial class HeadlessHost
{
    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (none when it already does), or fails naming what was
    /// awaited once <paramref name="maxSeconds"/> of frame time have passed without it.
    /// </summary>
    public HeadlessHost AdvanceUntil(Func<bool> condition, float maxSeconds,
        [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        int frames = (int)MathF.Round(maxSeconds / FrameTime);
        for (int i = 0; !condition(); i++)
        {
            if (i == frames)
                throw new TimeoutException($"Still not so after {maxSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s ({frames} frames): {awaited}");
            Frame();
        }
        return this;
    }
}
