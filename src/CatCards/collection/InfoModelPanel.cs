using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Menu;
using CatCards.Shared;

namespace CatCards.Collection;

/// <summary>
/// The viewed cat's information card: it grows out of the model panel's info button to the centre, and shrinks
/// back into it a moment after its close button is pressed.
/// </summary>
public sealed class InfoModelPanel : Component, IPanel
{
    /// <summary>Where the card rests, small, on the info button while it is closed: the button's place once the model panel has slid it in.</summary>
    public static readonly Vector2 CardRest = new(-250f, -380f);

    /// <summary>The card's scale while it is closed.</summary>
    public const float CardRestScale = 0.1f;

    /// <summary>Where the close button sits, from the middle of the card's bottom edge.</summary>
    public static readonly Vector2 CloseButtonPlace = new(0f, -79.9f);

    Button closeButton = null!;

    /// <summary>The information picture of each cat, indexed by cat number − 1.</summary>
    public Sprite[] catInfoSprite = [];

    Image infoImage = null!;
    UiRect backPanel = null!;
    UiGroup group = null!;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        group = Object.Require<UiGroup>();
        infoImage = Object.RequireChild<Image>("BackPanel/InfoImage");
        backPanel = Object.RequireChild<UiRect>("BackPanel");
        closeButton = Object.AttachButton("BackPanel/CloseButton", CloseButtonOnClick);
    }

    /// <summary>Shows the viewed cat's picture on a card that grows to the centre.</summary>
    public void OnEnter()
    {
        PanelFade.In(group);
        infoImage.Sprite = catInfoSprite[GameController.instance!.showModel - 1];
        // Placed in the card's own frame, so that it travels and grows with the card: on the canvas it would land
        // far off the card, which is still small in its corner at this moment.
        closeButton.Object.Require<UiRect>().AnchoredPosition = CloseButtonPlace;
        CornerCard.Grow(backPanel);
    }

    /// <summary>Shrinks the card back onto the info button and fades the panel out.</summary>
    public void OnExit()
    {
        PanelFade.Out(group);
        CornerCard.Shrink(backPanel, CardRest, CardRestScale);
    }

    // A moment's delay, so that the press shows on the button before the card goes.
    void CloseButtonOnClick() => Invoke(nameof(OnExit), 0.4f);
}
