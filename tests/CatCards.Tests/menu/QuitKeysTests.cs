/*
 * Checks which keys ask the game to quit, in both scenes, and how a running script reports being
 * ended that way.
 */
using CatCards.Engine.Input;
using CatCards.Engine.Scripting;

namespace CatCards.Tests.Menu;

[Collection(AppStatics.Name)]
public class QuitKeysTests : AppTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_home_key_quits_at_once_in_both_scenes_and_escape_never_does(int scene)
    {
        Host.Load(scene);
        Host.Advance(0.5f);
        // Escape goes first, while no quit has been requested, so that the Home key alone can
        // account for the request below.
        Host.PressKey(Key.Escape);
        Assert.False(Host.Game.QuitRequested);
        // The key is only pushed down and not released, which shows that the press itself quits.
        Host.Pointer.SetKey(Key.Home, true);
        Host.Frame();
        Assert.True(Host.Game.QuitRequested);
    }

    [Fact]
    public void Other_keys_do_not_quit()
    {
        Host.Load(0);
        Host.PressKey(Key.Space).PressKey(Key.Enter).PressKey(Key.Escape);
        Assert.False(Host.Game.QuitRequested);
    }

    [Theory]
    [InlineData("wait 0.5\nkey Home\nexpect scene 0", 1, "line 2: key Home")]
    [InlineData("wait 0.5\nkey Home", 0, "")]
    [InlineData("wait 0.5\nkey Escape\nwait 1\nexpect visible Canvas/QuitPanel\nexpect scene 0", 0, "")]
    [InlineData("wait 0.5\nquit\nexpect scene 1", 0, "")]
    public void A_script_cut_short_by_a_quit_key_fails_and_names_its_line(string script, int exit, string named)
    {
        Host.Load(0);
        var output = new StringWriter();
        Assert.Equal(exit, Host.RunScript(script, CoreVerbs.All(), output));
        Assert.Contains(named, output.ToString());
    }
}
