/*
 * Plays the game through a headless host, presses Escape and checks which panels or scene are
 * left. The fixture's own Host serves the menu, collection and AR walks, where Back() joins a
 * press to the wait for its closing animation. The lesson test drives the separate host of a
 * LessonWorld. Panels are judged only after time has been advanced, since they close over several
 * frames. Quitting is read from Game.QuitRequested, so the run survives the request.
 */
using CatCards.Engine.Input;
using CatCards.Shared;
using CatCards.Tests.Collection;
using CatCards.Tests.Video;

namespace CatCards.Tests.Shared;

/// <summary>Escape means back: it closes what is on top, else goes one screen back, and only the start screen asks before quitting.</summary>
[Collection(Menu.AppStatics.Name)]
public class BackKeyTests : ViewerTest
{
    const string Start = "Canvas/StartPanel";
    const string Select = "Canvas/SelectPanel";
    const string Quit = "Canvas/QuitPanel";

    // Long enough for the slowest close: the info card waits 0.4 s before its 0.7 s fade.
    void Back()
    {
        // A full press and release within the helper, unlike the held key that a later test sets
        // by hand.
        Host.PressKey(Key.Escape);
        Host.Advance(1.2f);
    }

    [Fact]
    public void From_the_photo_help_each_press_goes_one_step_back_to_the_start_screen_which_asks_before_quitting()
    {
        OpenCollection(("model1", 3));
        OpenSlot(1);
        Host.Click($"{ModelPanel}/InfoButton");
        // The info card must have finished opening, so that the press meets it as the top panel.
        Host.Advance(0.8f);
        Back();
        Assert.True(Hidden(InfoPanel));
        Assert.True(Shown(ModelPanel));

        OpenPhotoPanel(closeHelp: false);
        Assert.True(Shown(HelpPanel));
        // Each step back, and what is shown after it.
        foreach (var (shown, hidden) in new[] { (PhotoPanel, HelpPanel), (Collection, PhotoPanel), (Select, Collection), (Start, Select), (Quit, "") })
        {
            Back();
            Assert.True(Shown(shown), $"{shown} after the step back");
            // The empty name marks the last step: the quit question is laid over the start screen,
            // so nothing is hidden by it, as the check after the loop confirms.
            if (hidden != "") Assert.True(Hidden(hidden), $"{hidden} after the step back");
        }
        Assert.True(Shown(Start));
        Assert.False(Host.Game.QuitRequested);

        // With the question up, Escape answers it with no: the panel closes and no quit is
        // requested.
        Back();
        Assert.True(Hidden(Quit));
        Assert.False(Host.Game.QuitRequested);
        // Brings the question up once more, because its button is what must raise the request.
        Back();
        Host.Click(Quit + "/QuitButton");
        Assert.True(Host.Game.QuitRequested);
    }

    [Fact]
    public void A_policy_text_over_the_consent_overlay_closes_onto_it_and_keep_playing_stays()
    {
        StartMenu();
        Host.Advance(0.8f);
        Host.Click(Start + "/YinSiPanel/LianJieButton");
        Host.Advance(0.8f);
        Back();
        Assert.True(Hidden("Canvas/YinSiPanel"));
        Assert.True(Shown(Start + "/YinSiPanel"));
        // Escape does not dismiss the consent overlay itself. With the policy text gone, the next
        // press goes straight to the quit question and the overlay stays beneath.
        Back();
        Assert.True(Shown(Quit));
        Host.Click(Quit + "/StayButton");
        Host.Advance(0.8f);
        Assert.True(Hidden(Quit));
        Assert.True(Shown(Start + "/YinSiPanel"));
        Assert.False(Host.Game.QuitRequested);
        // Neither Escape nor the stay button may count as an answer to the consent overlay, so the
        // stored value is still 0.
        Assert.Equal(0, Store.GetInt("IsFirstPlay"));
    }

    [Fact]
    public void A_held_key_goes_back_once()
    {
        OpenCollection();
        Host.Pointer.SetKey(Key.Escape, true);
        // Two seconds span many frames with the key down. If each frame counted as a press, the
        // walk would run on from Select to Start and then to the quit question.
        Host.Advance(2f);
        Host.Pointer.SetKey(Key.Escape, false);
        Host.Advance(0.8f);
        Assert.True(Shown(Select));
        Assert.True(Hidden(Start));
        Assert.True(Hidden(Quit));
    }

    [Fact]
    public void In_the_ar_scene_the_help_closes_first_and_then_the_key_leads_back_to_the_menu()
    {
        Host.Load(SceneIndex.AR);
        Host.Advance(1f);
        Assert.True(Shown("Canvas/ARPanel/HelpPanel"));
        Back();
        Assert.True(Hidden("Canvas/ARPanel/HelpPanel"));
        // The first press is used up by the help panel; only the second one may change the scene.
        Assert.Equal(SceneIndex.AR, Loaded);
        Back();
        Assert.Equal(SceneIndex.Menu, Loaded);
        Assert.True(Shown(Select));
        Assert.False(Host.Game.QuitRequested);
    }

    [Fact]
    public void An_open_lesson_closes_and_the_ar_scene_stays()
    {
        var world = new LessonWorld().Open(1);
        world.Host.Advance(1f);
        Assert.True(world.Host.Alpha(LessonWorld.Panel) > 0.99f);
        // Back() would press the key on the fixture's Host, so the press and the wait are written
        // out for the lesson's own host.
        world.Host.PressKey(Key.Escape);
        world.Host.Advance(0.8f);
        Assert.True(world.Host.Alpha(LessonWorld.Panel) < 0.01f);
        Assert.True(world.Host.Alpha("Canvas/ARPanel") > 0.99f);
        Assert.Equal(SceneIndex.AR, world.Host.Scene.BuildIndex);
    }
}
