using System.Numerics;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Photo;

/// <summary>
/// What a shot shows: a white flash and a shutter sound at once, and once the gallery has stored the photo, the
/// photo itself as a card that shrinks from the middle of the screen into the bottom left corner with "Saved!"
/// and stays there a while. A press on the card opens the photos' album on the desktop. A photo the gallery
/// could not store shows "Not saved" and opens nothing.
/// </summary>
public sealed class PhotoSaved : Component
{
    /// <summary>Seconds the card takes to fly to its corner.</summary>
    public const float FlySeconds = 0.5f;

    /// <summary>Seconds the card stays in its corner before it fades.</summary>
    public const float StaySeconds = 6f;

    /// <summary>The white flash over the whole screen.</summary>
    public UiGroup flash = null!;

    /// <summary>The shutter sound.</summary>
    public AudioSource shutter = null!;

    /// <summary>The photo's card: its group, its picture and its words.</summary>
    public UiGroup card = null!;
    public RawImage picture = null!;
    public Wording words = null!;

    /// <summary>The album the photos go to.</summary>
    public string album = "";

    const float FlashSeconds = 0.35f;
    const float StartScale = 2.6f;

    UiRect rect = null!;
    Vector2 corner;
    Task<string?>? saving;
    Bitmap? taken;
    bool saved;
    float shownFor = -1f;

    protected override void OnCreate()
    {
        rect = card.Object.Require<UiRect>();
        corner = rect.AnchoredPosition;
        card.Set(0f, false);
        flash.Set(0f, false);
        card.Object.Require<Button>().Click += Pressed;
    }

    /// <summary>The picture was taken: flash and shutter now, the card once <paramref name="save"/> has stored it.</summary>
    public void Taken(Bitmap photo, Task<string?> save)
    {
        flash.Alpha = 1f;
        flash.FadeTo(0f, FlashSeconds);
        shutter.Play();
        (taken, saving) = (photo, save);
    }

    protected override void OnUpdate()
    {
        if (shownFor >= 0f && (shownFor += DeltaTime) >= FlySeconds + StaySeconds)
        {
            shownFor = -1f;
            PanelFade.Out(card);
        }
        if (saving is not { IsCompleted: true } done) return;
        saving = null;
        saved = done.IsCompletedSuccessfully && done.Result != null;
        Show(taken!);
    }

    void Show(Bitmap photo)
    {
        picture.Texture = photo;
        words.Show(saved ? "photo.saved" : "photo.not-saved");
        words.Object.Require<Text>().Color = saved ? Content.Palette.GreenDeep : Content.Palette.CoralDeep;
        rect.AnchoredPosition = corner + FromCornerToMiddle;
        card.Object.LocalScale = new Vector3(StartScale);
        rect.MoveAnchoredTo(corner, FlySeconds).SetEase(Ease.OutQuad);
        card.Object.ScaleTo(1f, FlySeconds).SetEase(Ease.OutQuad);
        card.Alpha = 1f;
        card.BlocksRaycasts = true;
        shownFor = 0f;
    }

    // The card's corner place lies this far from the middle of the screen, for a card anchored bottom left.
    Vector2 FromCornerToMiddle => Canvas.ReferenceResolution / 2f - corner;

    void Pressed()
    {
        if (saved) Game.Services.Albums.Open(album);
    }

    /// <summary>Takes the card away at once, as when the photo booth closes.</summary>
    public void Clear()
    {
        shownFor = -1f;
        saving = null;
        card.Set(0f, false);
        flash.Set(0f, false);
    }
}
