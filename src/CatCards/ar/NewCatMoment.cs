using System.Numerics;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Shared;
using CatCards.Words;

namespace CatCards.AR;

/// <summary>
/// A cat found for the first time gets a moment: its portrait pops up big in the middle with "New cat: NAME!" and
/// a little fanfare, stays a while, then shrinks away into the back button, the way to "My cats". Cats found
/// while one is showing take their turn after it. It never takes the pointer.
/// </summary>
public sealed class NewCatMoment : Component
{
    /// <summary>Seconds from the pop to the end of the flight.</summary>
    public const float Seconds = PopSeconds + StaySeconds + FlySeconds;

    const float PopSeconds = 0.5f, StaySeconds = 1.8f, FlySeconds = 0.6f;
    const float LandScale = 0.12f;

    /// <summary>The moment's card: its group, portrait and words, and the fanfare.</summary>
    public UiGroup card = null!;
    public Image portrait = null!;
    public Wording words = null!;
    public AudioSource fanfare = null!;

    /// <summary>Where the card lands, in its anchored position: over the back button.</summary>
    public Vector2 landing;

    /// <summary>The portrait of a cat number, drawn only when a cat is first found.</summary>
    public Func<int, Sprite> portraitOf = null!;


    readonly Queue<int> waiting = new();
    UiRect rect = null!;
    Vector2 middle;
    float time = -1f;
    bool flying;

    protected override void OnCreate()
    {
        rect = card.Object.Require<UiRect>();
        middle = rect.AnchoredPosition;
        card.Set(0f, false);
    }

    /// <summary>Celebrates cat <paramref name="cat"/> (1 … 8), now or after the one showing.</summary>
    public void Show(int cat)
    {
        waiting.Enqueue(cat);
        if (time < 0f) Next();
    }

    void Next()
    {
        int cat = waiting.Dequeue();
        portrait.Sprite = portraitOf(cat);
        words.Show("ar.new-cat", Wordbook.Breed(cat));
        rect.AnchoredPosition = middle;
        card.Object.LocalScale = new Vector3(0.2f);
        card.Object.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack);
        card.Alpha = 1f;
        fanfare.Play();
        (time, flying) = (0f, false);
    }

    protected override void OnUpdate()
    {
        if (time < 0f) return;
        time += DeltaTime;
        if (!flying && time >= PopSeconds + StaySeconds)
        {
            flying = true;
            rect.MoveAnchoredTo(landing, FlySeconds).SetEase(Ease.InQuad);
            card.Object.ScaleTo(LandScale, FlySeconds).SetEase(Ease.InQuad);
        }
        if (time < Seconds) return;
        card.Alpha = 0f;
        time = -1f;
        if (waiting.Count > 0) Next();
    }
}
