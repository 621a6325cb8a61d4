/*
 * Tests the panel shown over the AR scene: its help card and sound, the grace period after
 * loading, the storing of found cats, leaving and entering, and which parts take the pointer. A
 * test seeds the store, loads scene 1, lets time pass on the host and then reads the store, the
 * scene objects or the panel's behaviour. Cats are kept in the numbered keys "model1", "model2"
 * and so on, where 0 means an empty slot. The order matters: keys must be in the store before the
 * scene loads, because the panel reads them as it opens.
 */
using System.Numerics;
using CatCards.AR;
using CatCards.Engine.Audio;
using CatCards.Engine.UI;
using CatCards.Menu;
using CatCards.Tests.Menu;

namespace CatCards.Tests.AR;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because GameController
/// keeps static state that these tests read.
/// </summary>
[Collection(AppStatics.Name)]
public class ARPanelTests : AppTest
{
    const string Panel = "Canvas/ARPanel";
    const string Help = Panel + "/HelpPanel";
    const string Card = Help + "/BackPanel";
    const string Guide = Panel + "/Image/LineImage";

    ARPanel Behaviour => Get<ARPanel>(Panel);

    void Enter(params (string, int)[] keys)
    {
        Given(keys);
        Host.Load(1);
    }

    [Fact]
    public void The_first_visit_opens_the_help_with_its_sound_and_marks_it_shown_at_once()
    {
        Enter();
        // Checked before any time passes: the mark is written on opening, not on closing.
        Assert.Equal(1, Store.GetInt("IsFirstOpenARPanel"));
        Assert.True(Get<AudioSource>(Panel).IsPlaying);
        // 0.7 s is long enough for the opening and closing animations to finish, so end positions
        // can be compared.
        Host.Advance(0.7f);
        Assert.True(Shown(Help));
        var card = Get<UiRect>(Card);
        Assert.Equal(Vector2.Zero, card.AnchoredPosition);
        Assert.Equal(Vector3.One, card.Object.LocalScale);

        // The help was never closed, yet the next visit does not open it again.
        Host.Load(1);
        Host.Advance(0.7f);
        Assert.True(Hidden(Help));
        Assert.False(Get<AudioSource>(Panel).IsPlaying);
    }

    [Fact]
    public void Closing_the_help_stops_its_sound_at_once_and_sends_the_card_back_to_its_corner()
    {
        Enter();
        Host.Advance(0.7f);
        Host.Click(Card + "/CloseHelpButton");
        Assert.False(Get<AudioSource>(Panel).IsPlaying);
        // The fade is still running at this point, yet the closing help has already stopped taking
        // the pointer.
        Assert.False(Get<UiGroup>(Help).BlocksRaycasts);
        Host.Advance(0.7f);
        Assert.True(Hidden(Help));
        var card = Get<UiRect>(Card);
        Assert.Equal(ARPanel.HelpCardRest.X, card.AnchoredPosition.X, 0.01f);
        Assert.Equal(ARPanel.HelpCardRest.Y, card.AnchoredPosition.Y, 0.01f);
        Assert.Equal(ARPanel.HelpCardRestScale, card.Object.LocalScale.X, 1e-4f);
    }

    [Fact]
    public void Later_visits_open_the_help_only_from_its_button()
    {
        Given(("IsFirstOpenARPanel", 1));
        Host.Load(1);
        Host.Advance(1f);
        Assert.True(Hidden(Help));
        Assert.False(Get<AudioSource>(Panel).IsPlaying);
        Host.Click(Panel + "/HelpButton");
        Assert.True(Get<AudioSource>(Panel).IsPlaying);
        Host.Advance(0.7f);
        Assert.True(Shown(Help));
    }

    [Fact]
    public void The_grace_period_ends_one_second_after_the_scene_loads()
    {
        Enter();
        // 0.9 s is just short of the one-second limit, and the further 0.15 s brings the total to
        // 1.05 s, just past it.
        Host.Advance(0.9f);
        Assert.False(Behaviour.isStart);
        Host.Advance(0.15f);
        Assert.True(Behaviour.isStart);
    }

    /// <summary>
    /// Row one: the second 3 is skipped, leaving slot 3 empty. Row two: 2 fills the gap in slot 2.
    /// Row three: 6 sits behind a gap, so all slots must be searched for it before the gap is used.
    /// Row four: eight filled slots stay as they are when 5 is found.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 5, 3 }, new int[0], new[] { 3, 5, 0 })]
    [InlineData(new[] { 2 }, new[] { 4, 0, 6 }, new[] { 4, 2, 6 })]
    [InlineData(new[] { 6 }, new[] { 4, 0, 6 }, new[] { 4, 0, 6 })]
    [InlineData(new[] { 5 }, new[] { 1, 2, 3, 4, 6, 7, 8, 9 }, new[] { 1, 2, 3, 4, 6, 7, 8, 9 })]
    public void Found_cats_go_once_each_into_the_first_empty_discovery_slot(int[] found, int[] before, int[] after)
    {
        // The arrays count from 0 but the store's keys from 1, hence k + 1.
        for (int k = 0; k < before.Length; k++) Given(("model" + (k + 1), before[k]));
        Enter();
        foreach (int cat in found) Behaviour.AddModel(cat);
        for (int k = 0; k < after.Length; k++) Assert.Equal(after[k], Store.GetInt("model" + (k + 1)));
    }

    [Fact]
    public void A_cat_found_on_an_earlier_visit_is_not_stored_again()
    {
        Enter();
        Behaviour.AddModel(3);
        Host.Load(1);
        // The panel is a new one after the load, so it can know of cat 3 only from the store. Cat
        // 5 takes slot 2, and 3 must not take slot 3.
        Behaviour.AddModel(5);
        Behaviour.AddModel(3);
        Assert.Equal([3, 5, 0], new[] { 1, 2, 3 }.Select(k => Store.GetInt("model" + k)));
    }

    [Fact]
    public void Pressing_back_at_once_still_marks_the_visit_so_the_menu_comes_up_on_the_select_panel()
    {
        Given(("IsFirstOpenARPanel", 1));
        Host.Load(1);
        // No time has passed since the load, so the grace period is still open when the button is
        // pressed.
        Host.Click(Panel + "/BackButton");
        Assert.Equal(0, Loaded);
        // The flag is static, so it outlives the AR scene and tells the menu which panel to show.
        Assert.True(GameController.isARSceneBack);
        Host.Advance(1f);
        Assert.True(Shown("Canvas/SelectPanel"));
        Assert.True(Hidden("Canvas/StartPanel"));
    }

    [Fact]
    public void Leaving_keeps_the_guide_and_grace_period_and_entering_again_shows_the_guide_and_rereads_the_store()
    {
        Given(("IsFirstOpenARPanel", 1));
        Host.Load(1);
        Host.Advance(1.1f);
        var guide = Host.Find(Guide);
        guide.SetActive(false);
        // OnExit hides the panel but leaves its scene loaded, so the guide and isStart can still
        // be inspected afterwards.
        Behaviour.OnExit();
        Host.Advance(0.7f);
        Assert.True(Hidden(Panel));
        Assert.False(Get<UiGroup>(Panel).BlocksRaycasts);
        Assert.False(guide.ActiveSelf);
        Assert.True(Behaviour.isStart);

        // Something else stored cat 4 meanwhile: the next entry knows it and does not store it twice.
        Store.SetInt("model1", 4);
        Behaviour.OnEnter();
        Assert.True(guide.ActiveSelf);
        // Cat 4 reached the store behind the panel's back. With a list remembered from the first
        // entry it would go into slot 2.
        Behaviour.AddModel(4);
        Assert.Equal(0, Store.GetInt("model2"));
        Host.Advance(0.7f);
        Assert.True(Shown(Panel));
    }

    [Fact]
    public void Only_the_buttons_and_the_open_help_take_the_pointer_so_taps_elsewhere_reach_the_cards()
    {
        Given(("IsFirstOpenARPanel", 1));
        Host.Load(1);
        Host.Advance(1f);
        // Points are in canvas units from the top left corner. None of them lies on a button, so
        // with the help closed nothing may be hit.
        foreach (var (x, y) in new[] { (960f, 540f), (960f, 900f), (300f, 700f), (1700f, 300f), (960f, 160f), (20f, 1060f) })
            Assert.Null(Host.Game.Ui.HitTest(Host.Scene, Host.CanvasTopLeftToScreen(new Vector2(x, y))));
        Assert.NotNull(Host.Game.Ui.HitTest(Host.Scene, Host.ScreenCentreOf(Panel + "/HelpButton")));
        Host.Click(Panel + "/HelpButton");
        Assert.NotNull(Host.Game.Ui.HitTest(Host.Scene, Host.CanvasTopLeftToScreen(new Vector2(960, 540))));
    }

    [Fact]
    public void The_play_button_does_nothing()
    {
        Enter();
        // ToDictionary makes a copy, so a later write to the store could not alter the values
        // compared against.
        var before = Store.Values.ToDictionary();
        Get<Button>(Panel + "/PlayAnimatorButton").Press();
        Host.Advance(0.1f);
        Assert.Equal(before, Store.Values);
        Assert.Equal(1, Loaded);
    }
}
