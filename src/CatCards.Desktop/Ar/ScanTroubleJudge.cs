using CatCards.Desktop.Tracking;
using CatCards.Engine.Services;

namespace CatCards.Desktop.Ar;

/// <summary>
/// Tells from the tracker's results why the camera's pictures show no card. Each picture without cards is judged on
/// its own (dark before blurred before far before steep, as each hides the next); a reason counts once it was given
/// by at least half of the last <see cref="Window"/> pictures, so that one odd picture changes nothing and a steep
/// card whose fits are refused in most pictures but not all still gets its hint. A picture with cards clears it at once.
/// </summary>
sealed class ScanTroubleJudge
{
    /// <summary>Pictures looked back over: two fifths of a second of a webcam.</summary>
    public const int Window = 12;

    // A mean grey under 40 of 255 is a dim room to a webcam. Only pictures without cards are judged, so a card the
    // tracker still finds there gets no hint.
    const float DarkBelow = 40;
    // Sharp pictures measured 0.88 and up (clutter, cards, tilted cards, noise); a 31 px sideways smear 0.55, and a
    // webcam out of focus by a 1.7 px blur 0.42, which the hint fits as well.
    const float BlurredBelow = 0.7f;
    // A blank wall has no detail to be blurred.
    const float SomeDetail = 2.5f;
    // The matches of a card that gave no fit, bunched within a sixth of the picture's width, are a card too small to
    // fit; chance matches on clutter spread over 200 px and more. A card carried away until the tracker lost it says
    // so more plainly, and the tracker tells that itself.
    const int FarMatches = 8;
    const float FarShare = 1 / 6f;

    readonly ScanTrouble[] recent = new ScanTrouble[Window];
    int next, filled;

    /// <summary>The reason as of the last picture.</summary>
    public ScanTrouble Trouble { get; private set; }

    /// <summary>Takes in one tracked picture: how many cards it held and what it showed.</summary>
    public void Add(int cards, ScanDiagnostics seen)
    {
        if (cards > 0)
        {
            Clear();
            return;
        }
        recent[next] = Of(seen);
        next = (next + 1) % Window;
        filled = Math.Min(filled + 1, Window);
        Trouble = filled < Window / 2 ? ScanTrouble.None : Commonest();
    }

    /// <summary>Forgets every picture, as when tracking stops.</summary>
    public void Clear()
    {
        Array.Clear(recent);
        (next, filled, Trouble) = (0, 0, ScanTrouble.None);
    }

    /// <summary>The reason one picture without cards gives on its own.</summary>
    public static ScanTrouble Of(ScanDiagnostics seen)
    {
        if (!seen.Measured) return ScanTrouble.None;
        if (seen.Brightness < DarkBelow) return ScanTrouble.Dark;
        if (seen.Detail >= SomeDetail && seen.Sharpness < BlurredBelow) return ScanTrouble.Blurred;
        if (seen.LostSmall || (seen.UnfittedMatches >= FarMatches && Math.Max(seen.Unfitted.Width, seen.Unfitted.Height) <= seen.FrameWidth * FarShare))
            return ScanTrouble.TooFar;
        return seen.SteepRefused ? ScanTrouble.TooSteep : ScanTrouble.None;
    }

    // The first reason, in the order of Of, that half the window gave.
    ScanTrouble Commonest()
    {
        for (var reason = ScanTrouble.Dark; reason <= ScanTrouble.TooSteep; reason++)
        {
            int count = 0;
            foreach (var r in recent)
                if (r == reason) count++;
            if (count >= Window / 2) return reason;
        }
        return ScanTrouble.None;
    }
}
