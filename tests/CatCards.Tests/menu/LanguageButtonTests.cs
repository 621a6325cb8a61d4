/*
 * Checks that the language setting reaches the menu's texts, both when read from the store at
 * start-up and when a language button changes it. The number under "Language" is the lasting
 * state: 0 is English and 1 is Chinese. Each button shows the language it would switch to, not the
 * one in use, so its label and flag are always the opposite of the other texts.
 */
using CatCards.Engine.UI;
using CatCards.Words;

namespace CatCards.Tests.Menu;

[Collection(AppStatics.Name)]
public class LanguageButtonTests : AppTest
{
    const string Start = "Canvas/StartPanel";
    const string Select = "Canvas/SelectPanel";

    string Words(string path) => Get<Text>(path).Value;

    [Fact]
    public void A_store_without_the_language_starts_in_english_and_a_press_on_the_start_screen_switches_every_text_at_once()
    {
        StartMenu();
        Host.Advance(2.2f);
        Assert.Equal("Cat Cards", Words(Start + "/Title/Text"));
        Assert.Equal("Agree", Words(Start + "/YinSiPanel/Button/Face/Label"));
        Assert.Equal("中文", Words(Start + "/LanguageButton/Face/Label"));

        // The button stands over the consent note, so that a parent can read it in Chinese before agreeing.
        Host.Click(Start + "/LanguageButton");
        Host.Frame();
        // The press writes the choice to the store as well as to the screen, so it survives a
        // restart.
        Assert.Equal((int)Language.Chinese, Store.GetInt("Language"));
        Assert.Equal("猫咪卡片", Words(Start + "/Title/Text"));
        // The title's shadow is a text element of its own and would keep the old words if only the
        // title were switched.
        Assert.Equal("猫咪卡片", Words(Start + "/Title/Shadow"));
        Assert.Equal("同意", Words(Start + "/YinSiPanel/Button/Face/Label"));
        Assert.Equal("English", Words(Start + "/LanguageButton/Face/Label"));
        Assert.Equal("开始", Words(Start + "/StartButton/Face/Label"));
    }

    [Fact]
    public void The_select_panels_button_switches_back_and_the_flag_always_shows_the_other_language()
    {
        Given(("IsFirstPlay", 1), ("Language", 1));
        StartMenu();
        Host.Advance(1f);
        Host.Click(Start + "/StartButton");
        Host.Advance(1.5f);
        Assert.Equal("扫卡片", Words(Select + "/ARButton/Face/Label"));
        // Chinese is in use here, so the flag offers English.
        Assert.Equal("flag-en", Get<Image>(Select + "/LanguageButton/Face/Flag").Sprite!.Name);

        Host.Click(Select + "/LanguageButton");
        Host.Frame();
        Assert.Equal(0, Store.GetInt("Language"));
        Assert.Equal("Scan cards", Words(Select + "/ARButton/Face/Label"));
        Assert.Equal("What shall we play?", Words(Select + "/Title/Text"));
        Assert.Equal("flag-zh", Get<Image>(Select + "/LanguageButton/Face/Flag").Sprite!.Name);
        // The start panel's button, hidden meanwhile, shows the same flag.
        Assert.Equal("flag-zh", Get<Image>(Start + "/LanguageButton/Face/Flag").Sprite!.Name);
    }

    /// <summary>
    /// Only 0 and 1 name a language; 7 and -1 lie outside that range on either side and must fall
    /// back to English instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, "Cat Cards")]
    [InlineData(1, "猫咪卡片")]
    [InlineData(7, "Cat Cards")]
    [InlineData(-1, "Cat Cards")]
    public void The_stored_language_applies_from_the_first_frame_and_an_unknown_one_reads_as_english(int stored, string title)
    {
        Given(("IsFirstPlay", 1), ("Language", stored));
        StartMenu();
        // No button has been pressed, so the title can only have come from the stored number.
        Assert.Equal(title, Words(Start + "/Title/Text"));
    }
}
