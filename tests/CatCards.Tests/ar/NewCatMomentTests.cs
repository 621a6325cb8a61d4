/*
 * Follows the celebration shown when a cat is registered for the first time: a portrait card with
 * the breed's name and a sound, which ends at the back button. Enter loads the scene with chosen
 * saved slots and passes the grace period; Find shows a card and waits just past its registration.
 * Later waits are reckoned from that point with NewCatMoment.Seconds, so changing the delay in
 * Find shifts every moment the tests sample.
 */
using CatCards.AR;
using CatCards.Engine.Audio;
using CatCards.Engine.UI;
using CatCards.Tests.Menu;

namespace CatCards.Tests.AR;

// A cat's first find in the AR scene, through the tracker as a child shows the card.
[Collection(AppStatics.Name)]
public class NewCatMomentTests : AppTest
{
    const string Moment = "Canvas/NewCatPanel";
    const string Card = Moment + "/Card";

    string Words => Get<Text>(Card + "/Text").Value;

    void Enter(params (string, int)[] keys)
    {
        Given([("IsFirstOpenARPanel", 1), .. keys]);
        Host.Load(1);
        Host.Advance(1.2f);
    }

    // Found, registered a second later, and a frame for the pop to begin.
    void Find(string id)
    {
        Host.FindCard(id);
        Host.Advance(1.05f);
    }

    [Fact]
    public void A_first_find_pops_the_portrait_up_with_the_breeds_name_and_a_fanfare_then_flies_it_to_the_back_button()
    {
        Enter();
        Find("C2");
        Assert.Equal(2, Store.GetInt("model1"));
        Assert.Equal("New cat: Ragdoll!", Words);
        Assert.True(Get<AudioSource>(Moment).IsPlaying);
        Host.Advance(0.6f);
        Assert.True(Shown(Card));
        Assert.Equal(1f, Host.Find(Card).LocalScale.X, 0.01f);
        var middle = Host.ScreenCentreOf(Card);
        // The portrait lies over the screen while it shows, so it must let taps through to what is
        // beneath.
        Assert.False(Get<UiGroup>(Card).BlocksRaycasts);

        // A twentieth of a second before the end of its flight.
        Host.Advance(NewCatMoment.Seconds - 0.7f);
        var back = Host.ScreenCentreOf("Canvas/ARPanel/BackButton");
        var near = Host.ScreenCentreOf(Card);
        Assert.True((near - back).Length() < 0.25f * (middle - back).Length(), $"at {near}, the back button at {back}");
        Assert.True(Host.Find(Card).LocalScale.X < 0.4f, $"scale {Host.Find(Card).LocalScale.X}");
        Host.Advance(0.3f);
        Assert.True(Hidden(Card));
    }

    [Fact]
    public void A_cat_found_before_gets_no_moment_and_two_new_cats_take_their_turns()
    {
        // Cat 2 already sits in a slot, so finding it again must bring neither portrait nor sound.
        Enter(("model1", 2));
        Find("C2");
        Assert.True(Hidden(Card));
        Assert.False(Get<AudioSource>(Moment).IsPlaying);

        Host.FindCard("C1");
        Host.FindCard("C8");
        Host.Advance(1.05f);
        Assert.Equal("New cat: British Blue!", Words);
        // One whole length later the first moment is over and the second is as far along as the
        // first was.
        Host.Advance(NewCatMoment.Seconds);
        Assert.Equal("New cat: Bombay!", Words);
        Assert.True(Shown(Card));
        Host.Advance(NewCatMoment.Seconds);
        Assert.True(Hidden(Card));
        // Slots fill in the order of finding, behind the cat that was saved beforehand.
        Assert.Equal([2, 1, 8], new[] { 1, 2, 3 }.Select(k => Store.GetInt("model" + k)));
    }
}
