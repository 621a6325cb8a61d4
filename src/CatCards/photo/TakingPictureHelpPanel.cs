using System.Numerics;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Photo;

/// <summary>The photo help: a card that grows from its corner to the centre with a help sound, and shrinks back when closed.</summary>
public sealed class TakingPictureHelpPanel : Component, IPanel
{
    /// <summary>Where the card rests, small, while the help is closed: on the photo panel's help button in the top right corner.</summary>
    public static readonly Vector2 CardRest = new(840f, 420f);

    /// <summary>The card's scale while the help is closed.</summary>
    public const float CardRestScale = 0.1f;

    Button closeButton = null!;
    UiRect backPanelRect = null!;
    AudioSource audio = null!;
    UiGroup group = null!;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        group = Object.Require<UiGroup>();
        audio = Object.Require<AudioSource>();
        backPanelRect = Object.RequireChild<UiRect>("BackPanel");
        closeButton = Object.AttachButton("BackPanel/CloseButton", CloseButtonOnClick);
    }

    /// <summary>Opens the help with its sound.</summary>
    public void OnEnter()
    {
        PanelFade.In(group);
        CornerCard.Grow(backPanelRect);
        audio.Play();
    }

    /// <summary>Closes the help; the sound stops at once while the card shrinks back.</summary>
    public void OnExit()
    {
        PanelFade.Out(group);
        CornerCard.Shrink(backPanelRect, CardRest, CardRestScale);
        audio.Stop();
    }

    void CloseButtonOnClick() => OnExit();
}
