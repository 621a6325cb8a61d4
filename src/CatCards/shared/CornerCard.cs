using System.Numerics;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;

namespace CatCards.Shared;

/// <summary>How help and information cards open and close: from a small resting place to the centre at full size, and back, in 0.5 s.</summary>
public static class CornerCard
{
    /// <summary>Seconds a card takes to grow or shrink.</summary>
    public const float Seconds = 0.5f;

    /// <summary>Grows the card to the centre at scale 1.</summary>
    public static void Grow(UiRect card)
    {
        card.MoveAnchoredTo(Vector2.Zero, Seconds);
        card.Object.ScaleTo(1f, Seconds);
    }

    /// <summary>Shrinks the card back to its resting place and scale.</summary>
    public static void Shrink(UiRect card, Vector2 rest, float restScale)
    {
        card.MoveAnchoredTo(rest, Seconds);
        card.Object.ScaleTo(restScale, Seconds);
    }
}
