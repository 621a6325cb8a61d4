/*
 * Checks the info card that opens over the model panel: its content for the cat on show, the
 * timing of its close button and where that button lies. The panels stack, so a test opens the
 * collection, then a slot, then the card, and has to close them in the reverse order before it can
 * press another slot. OpenInfo and CloseInfo wait until the card's movement is over.
 */
using System.Numerics;
using CatCards.Content;
using CatCards.Content.Cats;
using CatCards.Engine.UI;
using CatCards.Words;

namespace CatCards.Tests.Collection;

[Collection(Menu.AppStatics.Name)]
public class InfoModelPanelTests : ViewerTest
{
    const string Card = InfoPanel + "/BackPanel";

    string Words(string child) => Get<Text>($"{Card}/InfoImage/{child}").Value;

    void OpenInfo()
    {
        Host.Click($"{ModelPanel}/InfoButton");
        Host.Advance(0.8f);
    }

    /// <summary>
    /// The wait covers the 0.4 s before the press takes effect as well as the card's way back to
    /// the button.
    /// </summary>
    void CloseInfo()
    {
        Host.Click($"{Card}/CloseButton");
        Host.Advance(1.2f);
    }

    [Fact]
    public void The_card_of_cat_6_then_of_cat_2_shows_each_ones_picture_name_and_facts()
    {
        OpenCollection(("model1", 6), ("model2", 2));
        foreach (var (slot, cat) in new[] { (1, 6), (2, 2) })
        {
            OpenSlot(slot);
            OpenInfo();
            Assert.Same(CatInfoPictures.Sprite(cat), InfoPicture);
            // Cat numbers start at 1 and the name table at 0, so cat 6 reads entry 5.
            Assert.Equal(CatBreeds.FriendlyNames[cat - 1], Words("Name"));
            Assert.Equal(Wordbook.English(Wordbook.Fact(cat, 1)), Words("Fact1"));
            Assert.True(Shown(InfoPanel));
            Assert.Equal((Vector2.Zero, 1f), (Get<UiRect>(Card).AnchoredPosition, Host.Find(Card).LocalScale.X));
            Assert.True(Shown(ModelPanel));
            CloseInfo();
            Host.Click($"{ModelPanel}/CloseButton");
            Host.Advance(1f);
        }
    }

    [Fact]
    public void Close_takes_effect_after_0_4_s_and_two_presses_within_that_time_close_the_card_once_for_good()
    {
        OpenCollection(("model1", 1));
        OpenSlot(1);
        OpenInfo();
        Host.Click($"{Card}/CloseButton");
        Host.Advance(0.1f);
        Host.Click($"{Card}/CloseButton");
        Host.Advance(0.15f);
        Assert.True(Get<UiGroup>(InfoPanel).BlocksRaycasts);
        // Now 0.45 s have passed since the first press but only 0.35 s since the second, so the
        // card must be going by the first press's time. The second press may not restart the wait.
        Host.Advance(0.2f);
        Assert.False(Get<UiGroup>(InfoPanel).BlocksRaycasts);
        Host.Advance(1.5f);
        Assert.True(Hidden(InfoPanel));
        // Small on the info button it grew out of, not below the screen's edge.
        Assert.True(Vector2.Distance(Get<UiRect>($"{ModelPanel}/InfoButton").WorldCentre, Get<UiRect>(Card).WorldCentre) < 1f,
            $"the card rests at {Get<UiRect>(Card).WorldCentre}");
        Assert.Equal(0.1f, Host.Find(Card).LocalScale.X);
        // The model panel underneath is still open and its buttons answer again.
        Assert.True(Shown(ModelPanel));
        OpenInfo();
        Assert.True(Shown(InfoPanel));
    }

    [Fact]
    public void The_close_button_sits_under_the_open_card_where_a_press_reaches_it()
    {
        OpenCollection(("model1", 1));
        OpenSlot(1);
        OpenInfo();
        var button = Get<UiRect>($"{Card}/CloseButton").WorldCentre;
        var card = Get<UiRect>(Card);
        Assert.Equal(0f, button.X, 0.01f);
        // The canvas is 1080 high with 0 in its middle, so the button must stay at least 60 above
        // the lower edge (-480) and below the card's own lower edge.
        Assert.InRange(button.Y, -540f + 60f, -card.Size.Y / 2f);
    }
}
