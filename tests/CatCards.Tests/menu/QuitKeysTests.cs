/*
 * Checks that Escape and Home end the app from either scene, that other keys don't, and how a
 * running script reports such an end. The tests set keys on the host's pointer, run frames and
 * read QuitRequested, while the script cases look at the exit code and the output.
 */
using CatCards.Engine.Input;
using CatCards.Engine.Scripting;

namespace CatCards.Tests.Menu;

[Collection(AppStatics.Name)]
public class QuitKeysTests : AppTest
{
    [Theory]
    [InlineData(0, Key.Escape)]
    [InlineData(0, Key.Home)]
    [InlineData(1, Key.Escape)]
    [InlineData(1, Key.Home)]
    public void The_back_and_home_keys_quit_at_once_in_both_scenes(int scene, Key key)
    {
        Host.Load(scene);
        Host.Advance(0.5f);
        Assert.False(Host.Game.QuitRequested);
        Host.Pointer.SetKey(key, true);
        Host.Frame();
        Assert.True(Host.Game.QuitRequested);
    }

    [Fact]
    public void A_back_key_held_since_before_the_menu_appeared_quits_too()
    {
        // The key goes down before the scene loads, so no new press happens while the menu is
        // there to see it.
        Host.Pointer.SetKey(Key.Escape, true);
        Host.Load(0);
        Host.Frame();
        Host.Frame();
        Assert.True(Host.Game.QuitRequested);
    }

    [Fact]
    public void Other_keys_do_not_quit()
    {
        Host.Load(0);
        Host.PressKey(Key.Space).PressKey(Key.Enter);
        Assert.False(Host.Game.QuitRequested);
    }

    /// <summary>
    /// A quit key fails the script only when lines are left to run: as the last line it gives exit
    /// code 0. The quit verb gives 0 even with a line after it. Reported line numbers start at 1.
    /// </summary>
    [Theory]
    [InlineData("wait 0.5\nkey Escape\nwait 1\nexpect scene 0", 1, "line 2: key Escape")]
    [InlineData("wait 0.5\nkey Home\nexpect scene 0", 1, "line 2: key Home")]
    [InlineData("wait 0.5\nkey Escape", 0, "")]
    [InlineData("wait 0.5\nquit\nexpect scene 1", 0, "")]
    public void A_script_cut_short_by_a_quit_key_fails_and_names_its_line(string script, int exit, string named)
    {
        Host.Load(0);
        var output = new StringWriter();
        Assert.Equal(exit, Host.RunScript(script, CoreVerbs.All(), output));
        Assert.Contains(named, output.ToString());
    }
}
