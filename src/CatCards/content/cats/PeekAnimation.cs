using System.Numerics;
using CatCards.Engine.Animation;
using static CatCards.Content.Cats.CatModel;

namespace CatCards.Content.Cats;

/// <summary>
/// The clip of a cat hiding under a cloud, "Peek": it grows, leaps up by <c>leap</c> (onto its cloud), hops, waves,
/// and leaps back down to shrink away, unless its cloud covers it again by itself. The card names the events: a
/// sound early on, and the close event at the very end.
/// </summary>
public static class PeekAnimation
{
    /// <summary>Seconds the peek lasts.</summary>
    public const float Length = 2.8f;

    const string Bip = "Bip001";
    static readonly Vector3 Rest = new(0, HipHeight, 0);

    /// <summary>Makes "Peek" the default state of <paramref name="animator"/>.</summary>
    public static void AddTo(Animator animator, string closeEvent, string? soundEvent = null, bool shrinkAway = true, float leap = 0f)
    {
        var end = shrinkAway ? new Vector3(0.01f) : Vector3.One;
        var up = Rest + new Vector3(0, leap, 0);
        var clip = new AnimationClip("Peek", Length)
            .Scale(Bip, (0f, new Vector3(0.01f)), (0.3f, new Vector3(1.15f)), (0.45f, Vector3.One), (2.4f, Vector3.One), (Length, end))
            .SmoothPosition(Bip, (0f, Rest), (0.45f, up), (0.6f, up), (0.85f, up + new Vector3(0, 0.08f, 0)), (1.1f, up), (2.3f, up),
                (Length, Rest))
            .Rotation(Bip + "/LegFR", (0f, Vector3.Zero), (1.2f, Vector3.Zero), (1.45f, new Vector3(-120, 0, -10)),
                (1.7f, new Vector3(-95, 0, 10)), (1.95f, new Vector3(-120, 0, -10)), (2.2f, Vector3.Zero))
            .Rotation(Bip + "/Head", (0f, Vector3.Zero), (1.3f, new Vector3(0, 0, -15)), (2.1f, new Vector3(0, 0, -15)), (2.4f, Vector3.Zero))
            .Rotation(Bip + "/Tail", (0f, new Vector3(-40, 0, -18)), (1.4f, new Vector3(-45, 0, 18)), (Length, new Vector3(-40, 0, -18)));
        if (soundEvent != null) clip.Event(0.35f, soundEvent);
        clip.Event(Length, closeEvent);
        animator.AddState("Peek", clip);
        animator.DefaultState = "Peek";
    }
}
