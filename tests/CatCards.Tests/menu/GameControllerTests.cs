/*
 * Checks what the menu's controller sets up when its scene loads: the first panel, the collection
 * slots filled from stored keys, and the static instance. Stored keys and the static flag must be
 * set before StartMenu, because the controller takes them in as the menu starts. StartMenu then
 * loads the scene and runs the tenth of a second that the start-up step needs. The tests read the
 * result through GameController.instance, which changes with each menu load and is null once the
 * menu is left.
 */
using CatCards.Collection;
using CatCards.Engine.UI;
using CatCards.Menu;

namespace CatCards.Tests.Menu;

[Collection(AppStatics.Name)]
public class GameControllerTests : AppTest
{
    const string StartPanel = "Canvas/StartPanel";

    [Fact]
    public void A_fresh_install_shows_the_start_panel_with_the_consent_overlay_and_no_cat_unlocked()
    {
        StartMenu();
        Host.Advance(0.8f);
        Assert.True(Shown(StartPanel));
        Assert.True(Shown(StartPanel + "/YinSiPanel"));
        Assert.True(Hidden("Canvas/SelectPanel"));
        Assert.All(GameController.instance!.shouCangButton, slot => Assert.False(slot.Interactable));
        Assert.Empty(GameController.instance.findModelList);
    }

    [Fact]
    public void Nothing_is_entered_before_the_start_up_step_a_tenth_of_a_second_after_creation()
    {
        // Loads the scene directly, since StartMenu would already run the 0.1 s that this test
        // splits in two.
        Host.Load(0);
        Host.Advance(0.05f);
        Assert.False(GameController.instance!.isStart);
        Host.Advance(0.05f);
        Assert.True(GameController.instance.isStart);
    }

    // Each row: the eight discovery keys, then the cat number each slot must open (0: the slot stays locked).
    public static TheoryData<int[], int[]> Stores => new()
    {
        { [5, 2, 0, 0, 0, 0, 0, 0], [5, 2, 0, 0, 0, 0, 0, 0] },
        { [0, 0, 7, 0, 0, 0, 0, 0], [0, 0, 7, 0, 0, 0, 0, 0] },
        { [1, 2, 3, 4, 5, 6, 7, 8], [1, 2, 3, 4, 5, 6, 7, 8] },
        { [8, 9, -1, 3, 0, 0, 0, 100], [8, 0, 0, 3, 0, 0, 0, 0] },
    };

    /// <summary>
    /// The last row holds the edge cases: 9, -1 and 100 name no cat, so their slots stay locked
    /// like those with 0, while 8 and 3 still open slots 1 and 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void Slots_follow_the_order_of_discovery_and_show_the_picture_of_the_cat_they_hold(int[] keys, int[] expected)
    {
        // Key names count from 1, so index 0 is written as model1.
        for (int k = 0; k < keys.Length; k++) Given(("model" + (k + 1), keys[k]));
        StartMenu();
        var controller = GameController.instance!;
        for (int k = 0; k < 8; k++)
        {
            var slot = controller.shouCangButton[k];
            var picture = slot.Object.GetChild(0).GetComponent<Image>()!;
            if (expected[k] == 0)
            {
                Assert.False(slot.Interactable, $"slot {k + 1} should stay locked");
                Assert.Same(CatCards.Content.CatPictures.Locked, picture.Sprite);
                continue;
            }
            Assert.True(slot.Interactable, $"slot {k + 1} should be unlocked");
            // Cat numbers start at 1 and the sprite list at 0: a slot holding cat 7 shows sprite
            // 6.
            Assert.Equal(expected[k], slot.Object.GetComponent<ShouCangButtonScript>()!.modelNum);
            Assert.Same(controller.shouCangCatSprites[expected[k] - 1], picture.Sprite);
            Assert.Equal(Engine.Rendering.Color.White, picture.Color);
            Assert.False(picture.RaycastTarget);
        }
        // The list leaves out locked slots but keeps slot order, so the last row gives 8, 3.
        Assert.Equal(expected.Where(n => n != 0), controller.findModelList);
    }

    [Fact]
    public void A_menu_load_after_a_visit_to_the_AR_scene_comes_up_on_the_select_panel()
    {
        GameController.isARSceneBack = true;
        StartMenu();
        // The cat's place is noted just after start-up and compared 1.5 s later; a start panel
        // entry running behind the select panel would have slid it.
        var cat = Get<UiRect>(StartPanel + "/CatImage").AnchoredPosition;
        Host.Advance(1.5f);
        Assert.True(Shown("Canvas/SelectPanel"));
        Assert.True(Hidden(StartPanel));
        Assert.Equal(cat, Get<UiRect>(StartPanel + "/CatImage").AnchoredPosition);
    }

    [Fact]
    public void Each_menu_load_makes_a_new_controller_the_instance()
    {
        StartMenu();
        var first = GameController.instance;
        Host.Load(0);
        Assert.NotNull(GameController.instance);
        Assert.NotSame(first, GameController.instance);
    }

    [Fact]
    public void The_instance_is_let_go_with_its_menu_scene()
    {
        StartMenu();
        Host.Load(1);
        Assert.Null(GameController.instance);
        Host.Load(0);
        Assert.NotNull(GameController.instance);
    }
}
