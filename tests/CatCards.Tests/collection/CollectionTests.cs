/*
 * Checks the cat collection from the outside: which slot opens which cat, how a locked slot
 * answers, and how the viewer's cat and buttons move in and out. The tests call OpenCollection
 * first, since the discovery keys have to be stored before the menu starts, then click scene paths
 * and advance the clock before they read the scene. Where the finished state matters they use
 * OpenSlot, which waits 1.1 s; to catch a motion halfway they click the slot directly.
 */
using System.Numerics;
using CatCards.Collection;
using CatCards.Engine.UI;

namespace CatCards.Tests.Collection;

/// <summary>
/// The app keeps state in statics such as GameController.instance. xUnit runs the classes of one
/// collection one after another, so they can't disturb each other's.
/// </summary>
[Collection(Menu.AppStatics.Name)]
public class CollectionTests : ViewerTest
{
    public static TheoryData<(string, int)[], int[]> Stores => new()
    {
        // Discovery keys as stored → the cat number each slot opens, 0 for a locked slot.
        { [("model1", 4)], [4, 0, 0, 0, 0, 0, 0, 0] },
        { [("model1", 5), ("model2", 2)], [5, 2, 0, 0, 0, 0, 0, 0] },
        { [("model1", 3), ("model3", 7)], [3, 0, 7, 0, 0, 0, 0, 0] },
        // Values the app never writes leave their slot locked.
        { [("model1", 0), ("model2", 9), ("model3", -1), ("model4", 1)], [0, 0, 0, 1, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Each_slot_opens_the_cat_stored_in_its_discovery_key_and_locked_slots_do_nothing((string, int)[] keys, int[] opens)
    {
        OpenCollection(keys);
        for (int slot = 1; slot <= 8; slot++)
        {
            OpenSlot(slot);
            if (opens[slot - 1] == 0)
            {
                Assert.False(Interactable($"{Collection}/Slot{slot}"));
                Assert.Empty(ShownCats);
                Assert.True(Shown(Collection));
                continue;
            }
            Assert.Equal([opens[slot - 1]], ShownCats);
            Assert.Equal(opens[slot - 1], Controller.showModel);
            Assert.True(Shown(ModelPanel));
            Assert.True(Hidden(Collection));
            // The viewer has to be closed before the next pass, which needs the collection in view
            // and, for a locked slot, no cat shown.
            Host.Click($"{ModelPanel}/CloseButton");
            Host.Advance(1f);
            Assert.Empty(ShownCats);
            Assert.True(Shown(Collection));
        }
    }

    [Fact]
    public void A_press_on_a_locked_slot_wiggles_it_and_says_find_this_cats_card_while_an_open_slot_just_opens()
    {
        OpenCollection(("model1", 4));
        const string hint = Collection + "/Hint";
        var locked = Host.Find($"{Collection}/Slot2");
        Assert.True(Hidden(hint));

        Host.Click($"{Collection}/Slot2");
        Host.Advance(0.1f);
        Assert.NotEqual(0f, locked.LocalEulerAngles.Z);
        Assert.True(Get<Engine.Audio.AudioSource>(hint).IsPlaying);
        Host.Advance(0.3f);
        Assert.True(Shown(hint));
        Assert.Equal("Find this cat's card!", Get<Text>(hint + "/Text").Value);
        // This makes 0.6 s since the press (0.1 + 0.3 + 0.2). The wiggle must have ended at
        // exactly zero by then, or the slot would stay tilted.
        Host.Advance(0.2f);
        Assert.Equal(Vector3.Zero, locked.LocalEulerAngles);
        Host.Advance(CollectionHint.StaySeconds);
        Assert.True(Hidden(hint));

        OpenSlot(1);
        Assert.Equal(Vector3.Zero, Host.Find($"{Collection}/Slot1").LocalEulerAngles);
        Assert.True(Hidden(hint));
        Assert.Equal([4], ShownCats);
    }

    [Fact]
    public void An_opened_cat_pops_up_from_a_tenth_to_0_8_in_one_second_ten_units_ahead_and_spins_0_3_degrees_a_frame()
    {
        OpenCollection(("model1", 6));
        Host.Click($"{Collection}/Slot1");
        var cat = Cat(6);
        Assert.Equal(new Vector3(0, 0, 10), cat.LocalPosition);
        Assert.InRange(cat.LocalScale.X, 0.1f, 0.2f);
        Host.Advance(0.5f);
        Assert.InRange(cat.LocalScale.X, 0.2f, 0.79f);
        Host.Advance(0.5f);
        Assert.Equal(0.8f, cat.LocalScale.X, 0.001f);
        float before = cat.LocalEulerAngles.Y;
        // Ten frames at 60 a second, 0.3 degrees each, give 3. A plain difference is enough
        // because the cat has been open for little more than a second, so its angle is far from
        // wrapping at 360.
        Host.Advance(10 / 60f);
        Assert.Equal(3f, cat.LocalEulerAngles.Y - before, 0.01f);
        Assert.True(Controller.isInModelPanel);
    }

    [Fact]
    public void The_info_and_photo_buttons_slide_in_on_entry_and_back_out_to_the_left_on_exit()
    {
        OpenCollection(("model1", 1));
        float X(string button) => Get<UiRect>($"{ModelPanel}/{button}").AnchoredPosition.X;
        // Both buttons wait 1474 units to the left of their places: -1724 + 1474 = -250 and -1224
        // + 1474 = 250.
        Assert.Equal((-1724f, -1224f), (X("InfoButton"), X("TakingPictureButton")));
        OpenSlot(1);
        Assert.Equal((-250f, 250f), (X("InfoButton"), X("TakingPictureButton")));
        Host.Click($"{ModelPanel}/CloseButton");
        Host.Advance(1f);
        Assert.Equal((-1724f, -1224f), (X("InfoButton"), X("TakingPictureButton")));
        Assert.False(Controller.isInModelPanel);
    }

    [Fact]
    public void The_second_slot_shows_the_second_cat_after_the_first_was_closed_and_every_opening_starts_afresh()
    {
        OpenCollection(("model1", 5), ("model2", 2));
        OpenSlot(1);
        Host.Advance(1f);
        Host.Click($"{ModelPanel}/CloseButton");
        Host.Advance(1f);
        Assert.Equal((new Vector3(0.1f), Vector3.Zero), (Cat(5).LocalScale, Cat(5).LocalEulerAngles));
        OpenSlot(2);
        Assert.Equal([2], ShownCats);
        Assert.Equal(2, Controller.showModel);
        // OpenSlot lets 1.1 s pass, or 66 frames, so a cat that starts at 0 turns about 19.8
        // degrees. The bound of 70 frames leaves a little room for the click itself.
        Assert.InRange(Cat(2).LocalEulerAngles.Y, 0f, 0.3f * 70);
    }
}
