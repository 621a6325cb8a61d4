/*
 * Follows the start panel from its entry animation through consent to the select panel. Two things
 * decide whether the start button leads on: the first two seconds of an entry must be over, and
 * consent must be stored under "IsFirstPlay". Tests about consent therefore wait past the two
 * seconds first, and tests about the entry store consent beforehand, so that each sees one cause
 * at a time. The other waits let panels finish fading, since Shown and Hidden accept only the ends
 * of a fade.
 */
using CatCards.Engine.UI;

namespace CatCards.Tests.Menu;

[Collection(AppStatics.Name)]
public class StartPanelTests : AppTest
{
    const string Panel = "Canvas/StartPanel";
    /// <summary>
    /// Two elements are called YinSiPanel: this one, inside the start panel, asks for consent,
    /// while the one directly under the canvas holds the policy text.
    /// </summary>
    const string Overlay = Panel + "/YinSiPanel";
    const string Start = Panel + "/StartButton";
    const string Select = "Canvas/SelectPanel";
    const string Privacy = "Canvas/YinSiPanel";
    const string Agreement = "Canvas/YongHuPanel";

    [Fact]
    public void While_consent_is_pending_the_overlay_covers_the_start_button_which_leads_nowhere()
    {
        StartMenu();
        Host.Advance(2.2f);
        Assert.True(Shown(Overlay));
        // The button itself is ready by now, so what stops the click is the overlay lying over it
        // and not the entry's wait.
        Assert.True(Interactable(Start));
        Host.Click(Start);
        Host.Advance(1f);
        Assert.True(Hidden(Select));
        Assert.True(Shown(Panel));
    }

    [Fact]
    public void Agreeing_hides_the_overlay_stores_the_consent_and_lets_the_start_button_lead_to_the_select_panel()
    {
        StartMenu();
        Host.Advance(2.2f);
        Host.Click(Overlay + "/Button");
        // Read before any time passes: consent is stored by the press, not at the end of the
        // overlay's fade.
        Assert.Equal(1, Store.GetInt("IsFirstPlay"));
        Host.Advance(0.8f);
        Assert.True(Hidden(Overlay));
        Host.Click(Start);
        Host.Advance(0.8f);
        Assert.True(Shown(Select));
        Assert.True(Hidden(Panel));
    }

    [Fact]
    public void Refusing_hides_the_overlay_but_the_start_stays_closed_and_nothing_is_stored()
    {
        StartMenu();
        Host.Advance(2.2f);
        Host.Click(Overlay + "/JujueButton");
        Host.Advance(0.8f);
        Assert.True(Hidden(Overlay));
        // The answer is also logged, and False is the refusal.
        Assert.Contains("info: False", Host.Log.Lines);
        Host.Click(Start);
        Host.Advance(1f);
        Assert.True(Hidden(Select));
        Assert.Equal(0, Store.GetInt("IsFirstPlay"));
        // A missing key also reads as 0, so only this check proves that the refusal wrote nothing.
        Assert.False(Store.Values.ContainsKey("IsFirstPlay"));
    }

    [Fact]
    public void After_a_refusal_a_press_on_start_brings_the_overlay_back_and_agreeing_then_leads_on()
    {
        StartMenu();
        Host.Advance(2.2f);
        Host.Click(Overlay + "/JujueButton");
        Host.Advance(0.8f);
        Host.Click(Start);
        Host.Advance(0.8f);
        Assert.True(Shown(Overlay));
        Assert.True(Shown(Panel));
        Assert.True(Hidden(Select));
        // Bringing the overlay back is still no consent, so the key must stay absent until the
        // agree button is pressed.
        Assert.False(Store.Values.ContainsKey("IsFirstPlay"));

        // The overlay covers the start button again, so a second refusal and press go round once more.
        Host.Click(Overlay + "/JujueButton");
        Host.Advance(0.8f);
        Host.Click(Start);
        Host.Advance(0.8f);
        Assert.True(Shown(Overlay));

        Host.Click(Overlay + "/Button");
        Host.Advance(0.8f);
        Host.Click(Start);
        Host.Advance(0.8f);
        Assert.True(Shown(Select));
    }

    [Fact]
    public void After_a_refusal_the_policy_and_agreement_still_open_from_the_start_panel_and_close_again()
    {
        StartMenu();
        Host.Advance(2.2f);
        Host.Click(Overlay + "/JujueButton");
        Host.Advance(0.8f);
        // Each text is closed before the next is opened, since an open one would cover the other's
        // button.
        foreach (var (button, panel) in new[] { (Panel + "/YinSiButton", Privacy), (Panel + "/YongHuButton", Agreement) })
        {
            Host.Click(button);
            Host.Advance(0.8f);
            Assert.True(Shown(panel));
            Host.Click(panel + "/CloseButton");
            Host.Advance(0.8f);
            Assert.True(Hidden(panel));
        }
        // Reading the texts must not bring the overlay back; only a press on start does that.
        Assert.True(Hidden(Overlay));
    }

    [Theory]
    [InlineData("LianJieButton", Privacy)]
    [InlineData("YongHuButton", Agreement)]
    public void A_text_opened_from_the_overlay_closes_back_onto_the_overlay(string link, string panel)
    {
        StartMenu();
        // The shorter wait is enough here, because the overlay's links do not depend on the start
        // button's two seconds.
        Host.Advance(0.8f);
        Host.Click(Overlay + "/" + link);
        Host.Advance(0.8f);
        Assert.True(Shown(panel));
        Assert.True(Shown(Overlay));
        // The text panel is drawn above the overlay, so its close button is what the pointer reaches.
        Host.Click(panel + "/CloseButton");
        Host.Advance(0.8f);
        Assert.True(Hidden(panel));
        Assert.True(Shown(Overlay));
        // Reading a text counts neither as agreeing nor as refusing.
        Assert.Equal(0, Store.GetInt("IsFirstPlay"));
    }

    [Theory]
    [InlineData("LianJieButton", Privacy)]
    [InlineData("YongHuButton", Agreement)]
    public void A_text_opens_at_its_top_each_time_and_its_scroll_hint_goes_at_the_end(string link, string panel)
    {
        StartMenu();
        Host.Advance(0.8f);
        var scroll = Get<ScrollView>(panel + "/Card/Scroll");
        var hint = Get<UiGroup>(panel + "/Card/ScrollHint");
        Host.Click(Overlay + "/" + link);
        Host.Advance(0.8f);
        // The text must be longer than its window, otherwise there would be nothing to scroll and
        // the hint checks would mean nothing.
        Assert.True(scroll.MaxOffset > 100f);
        Assert.Equal(1f, hint.Alpha);
        Assert.NotNull(Host.Scene.FindPath(panel + "/Card/Scroll/Content/Heading2"));

        // Moving by the whole range lands exactly on the end, where the hint has to vanish by the
        // next frame.
        scroll.ScrollBy(scroll.MaxOffset);
        Host.Frame();
        Assert.Equal(0f, hint.Alpha);
        Host.Click(panel + "/CloseButton");
        Host.Advance(0.8f);
        Host.Click(Overlay + "/" + link);
        Host.Advance(0.8f);
        // The panel was closed at its end, so an offset of 0 shows that opening it resets the
        // scroll, and the hint returns with it.
        Assert.Equal(0f, scroll.Offset);
        Assert.Equal(1f, hint.Alpha);
    }

    [Fact]
    public void The_start_button_does_nothing_during_the_first_two_seconds_of_an_entry()
    {
        Given(("IsFirstPlay", 1));
        StartMenu();
        // With the 0.1 seconds in StartMenu this is 1.9 seconds into the entry, just before the
        // button wakes up.
        Host.Advance(1.8f);
        Assert.False(Interactable(Start));
        Host.Click(Start);
        Host.Advance(0.8f);
        // The early press is dropped, not kept for later: at 2.7 seconds the button works but the
        // select panel is still hidden.
        Assert.True(Hidden(Select));
        Assert.True(Interactable(Start));
        Host.Click(Start);
        Host.Advance(0.8f);
        Assert.True(Shown(Select));
    }

    [Fact]
    public void With_consent_given_the_overlay_never_shows_and_the_cat_slides_in_from_the_left()
    {
        Given(("IsFirstPlay", 1));
        StartMenu();
        var cat = Get<UiRect>(Panel + "/CatImage");
        // The cat starts far outside the left edge and has barely moved after 0.1 seconds. It
        // rests at -906 once 2.2 seconds have gone by.
        Assert.InRange(cat.AnchoredPosition.X, -2200, -2000);
        Host.Advance(0.3f);
        Assert.True(Hidden(Overlay));
        Host.Advance(1.8f);
        Assert.Equal(-906f, cat.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void Back_from_the_select_panel_repeats_the_whole_entry_without_the_overlay()
    {
        StartMenu();
        Host.Advance(2.2f);
        Host.Click(Overlay + "/Button");
        // Start is pressed without waiting for the overlay to fade out, so the overlay must stop
        // catching presses as soon as consent is given.
        Host.Click(Start);
        Host.Advance(1.2f);
        Host.Click(Select + "/BackButton");
        Host.Advance(0.2f);
        // The cat is back on the far left and the button is off again, so the entry starts over
        // instead of showing its finished state.
        Assert.InRange(Get<UiRect>(Panel + "/CatImage").AnchoredPosition.X, -2200, -1900);
        Assert.False(Interactable(Start));
        Host.Advance(0.8f);
        Assert.True(Shown(Panel));
        Assert.True(Hidden(Overlay));
        Assert.True(Hidden(Select));
        // The waits since the press on back add up to 0.2 + 0.8 + 1.2 = 2.2 seconds, past the
        // button's two.
        Host.Advance(1.2f);
        Host.Click(Start);
        Host.Advance(0.8f);
        Assert.True(Shown(Select));
    }

    [Fact]
    public void After_its_wait_the_start_button_picture_pulses_without_end()
    {
        Given(("IsFirstPlay", 1));
        StartMenu();
        const string picture = Panel + "/StartButtonImage";
        Host.Advance(1.9f);
        Assert.True(Hidden(picture));
        Host.Advance(2.2f);
        // Four more seconds: two full cycles of one second up and one second down.
        float low = 1f, high = 0f;
        // 240 frames make the four seconds at 60 frames a second. Low starts at the top and high
        // at the bottom, so both have to be moved by what is really seen, wherever in its cycle
        // the pulse is when the loop begins.
        for (int i = 0; i < 240; i++)
        {
            Host.Frame();
            low = MathF.Min(low, Host.Alpha(picture));
            high = MathF.Max(high, Host.Alpha(picture));
        }
        Assert.InRange(low, 0f, 0.02f);
        Assert.InRange(high, 0.98f, 1f);
    }
}
