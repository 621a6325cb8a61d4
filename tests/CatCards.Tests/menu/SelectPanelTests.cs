/*
 * Follows the ways in and out of the select panel: from the start panel, to the AR scene and back,
 * and to the collection and back. Most tests begin with OpenSelectPanel, then click by path and
 * advance the host past the fades before reading alphas and positions. The return from the AR
 * scene depends on a static flag that outlives scene loads, which is why a restart has to be
 * imitated by clearing it.
 */
using System.Numerics;
using CatCards.Engine.UI;
using CatCards.Menu;

namespace CatCards.Tests.Menu;

[Collection(AppStatics.Name)]
public class SelectPanelTests : AppTest
{
    const string Panel = "Canvas/SelectPanel";
    const string AR = Panel + "/ARButton";
    const string Collection = Panel + "/ShouCangButton";

    // A second process start with consent given: start, wait out the start button's lock, press it.
    void OpenSelectPanel()
    {
        // Consent must be stored before the menu loads, or the overlay would cover the start
        // button and the press would lead nowhere.
        Given(("IsFirstPlay", 1));
        StartMenu();
        Host.Advance(2.1f);
        Host.Click("Canvas/StartPanel/StartButton");
        // Gives the slide time to finish, so the tests find the buttons at their final places.
        Host.Advance(1.1f);
    }

    float X(string path) => Get<UiRect>(path).AnchoredPosition.X;

    [Fact]
    public void Entering_slides_the_two_big_buttons_in_and_leaving_slides_them_out_to_the_left()
    {
        OpenSelectPanel();
        Assert.Equal(-445f, X(AR), 0.01f);
        Assert.Equal(400f, X(Collection), 0.01f);
        Assert.Equal(Vector3.One, Host.Find(Panel + "/BackButton").LocalScale);
        Host.Click(Panel + "/BackButton");
        Host.Advance(1.1f);
        Assert.Equal(-1600f, X(AR), 0.01f);
        Assert.Equal(-1408f, X(Collection), 0.01f);
    }

    [Fact]
    public void The_AR_button_loads_the_AR_scene_half_a_second_after_the_press()
    {
        OpenSelectPanel();
        Host.Click(AR);
        // Input is cut off at the press itself, so nothing else on the panel can be clicked during
        // the half second before the load.
        Assert.False(Get<UiGroup>(Panel).BlocksRaycasts);
        Host.Advance(0.4f);
        Assert.Equal(0, Loaded);
        Host.Advance(0.1f);
        Assert.Equal(1, Loaded);
    }

    [Fact]
    public void Back_from_the_AR_scene_comes_up_on_the_select_panel_and_so_does_every_later_load()
    {
        OpenSelectPanel();
        Host.Click(AR);
        // The first visit opens the help; close it once its card has finished growing.
        Host.Advance(1.1f);
        Host.Click("Canvas/ARPanel/HelpPanel/BackPanel/CloseHelpButton");
        Host.Click("Canvas/ARPanel/BackButton");
        Assert.Equal(0, Loaded);
        Host.Advance(1f);
        Assert.True(Shown(Panel));
        Assert.True(Hidden("Canvas/StartPanel"));
        // A second load with no AR visit in between: the flag must still hold after it has been
        // used once.
        Host.Load(0);
        Host.Advance(1f);
        Assert.True(Shown(Panel));
    }

    [Fact]
    public void The_collection_button_swaps_the_select_panel_for_the_collection_and_its_back_button_returns()
    {
        OpenSelectPanel();
        Host.Click(Collection);
        Host.Advance(1f);
        Assert.True(Hidden(Panel));
        Assert.True(Shown("Canvas/ShouCangPanel"));

        Host.Click("Canvas/ShouCangPanel/BackButton");
        Host.Advance(1f);
        Assert.True(Hidden("Canvas/ShouCangPanel"));
        Assert.True(Shown(Panel));
        Assert.Equal(-445f, Get<Engine.UI.UiRect>(AR).AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_double_press_on_the_collections_back_button_stays_on_the_select_panel()
    {
        OpenSelectPanel();
        Host.Click(Collection);
        Host.Advance(1f);
        // The point is taken once and used for both presses, so the second lands on the same spot
        // whichever panel is there by then.
        var back = Host.ScreenCentreOf("Canvas/ShouCangPanel/BackButton");
        Host.ClickScreen(back);
        // The second press comes in the middle of the swap. If it reached the select panel's own
        // back button, the start panel would come up, which the last check rules out.
        Host.Advance(0.2f);
        Host.ClickScreen(back);
        Host.Advance(1f);
        Assert.True(Shown(Panel));
        Assert.True(Hidden("Canvas/StartPanel"));
    }

    [Fact]
    public void A_new_process_after_a_visit_to_the_AR_scene_starts_on_the_start_panel_again()
    {
        OpenSelectPanel();
        Host.Click(AR);
        // Runs past the half-second delay, so the AR scene has really been loaded before the
        // restart is imitated.
        Host.Advance(0.6f);
        // What a restart does to the statics.
        GameController.isARSceneBack = false;
        Host.Load(0);
        Host.Advance(1f);
        Assert.True(Shown("Canvas/StartPanel"));
        Assert.True(Hidden(Panel));
    }
}
