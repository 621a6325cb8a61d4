/*
 * Checks the script runner by its exit status and its output: 0 when the script holds, 1 when an
 * expectation fails, 2 when the script itself is wrong. Run plays a script against a fresh World
 * and returns both, so no setting carries over from one case to the next. The last test keeps its
 * own host, to see that a rejected script left no trace.
 */
using System.Numerics;
using CatCards.Engine.Scripting;
using CatCards.Engine.UI;

namespace CatCards.Engine.Tests.Scripting;

public class ScriptTests
{
    // A canvas with one button "Go" that writes the setting "went" = 1.
    static Engine.Hosting.HeadlessHost World() => TestWorld.With(scene =>
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>();
        var go = scene.CreateObject("Go", canvas);
        var rect = go.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(200, 100);
        // The offset is from the canvas centre with y upwards, while scripts count from the
        // top-left with y downwards. On a 1920 by 1080 canvas this is (960 - 500, 540 - 300) =
        // (460, 240).
        rect.AnchoredPosition = new Vector2(-500, 300);
        go.AddComponent<Image>();
        go.AddComponent<UiGroup>();
        go.AddComponent<Button>().Click += () => scene.Game.Services.Settings.SetInt("went", 1);
        scene.CreateObject("Label", go).AddComponent<Text>().Value = "Go on";
    });

    static (int code, string output) Run(string script)
    {
        var host = World();
        var output = new StringWriter();
        int code = host.RunScript(script, CoreVerbs.All(), output);
        return (code, output.ToString());
    }

    /// <summary>
    /// In the last case quit ends the script with status 0, so the expectation after it, which
    /// would fail, is not reached.
    /// </summary>
    [Theory]
    [InlineData("click Canvas/Go\nexpect setting went 1\nexpect visible Canvas/Go\nexpect text Canvas/Go \"Go on\"\nexpect scene 0")]
    [InlineData("# top-left canvas units: the button's centre is at (460, 240)\nclick 460 240\nwait 0.5\nexpect setting went 1")]
    [InlineData("wait 1\nexpect active Canvas/Go\nquit\nexpect setting went 5")]
    public void A_script_that_holds_ends_with_status_0(string script) => Assert.Equal(0, Run(script).code);

    [Fact]
    public void A_failed_expectation_names_the_line_and_what_was_found_with_status_1()
    {
        // The button is not clicked, so the setting was never written and reads as 0.
        var (code, output) = Run("wait 0.1\nexpect setting went 1");
        Assert.Equal(1, code);
        Assert.Contains("line 2", output);
        Assert.Contains("went = 0", output);
    }

    [Theory]
    [InlineData("jump 3", "line 1", "unknown verb")]
    [InlineData("wait\n", "line 1", "argument")]
    [InlineData("\n\nwait soon", "line 3", "not a finite number")]
    [InlineData("click Canvas/Nothing", "line 1", "no object")]
    [InlineData("expect text Canvas/Go \"open", "line 1", "quote")]
    [InlineData("key Hyper", "line 1", "unknown key")]
    [InlineData("wait 1\nwait Infinity", "line 2", "not a finite number")]
    [InlineData("wait NaN", "line 1", "not a finite number")]
    [InlineData("wait 1e30", "line 1", "out of range")]
    [InlineData("wait -2", "line 1", "out of range")]
    [InlineData("click 100 1e40", "line 1", "not a finite number")]
    [InlineData("drag 0 0 NaN 10 1", "line 1", "not a finite number")]
    [InlineData("drag 0 0 10 10 1e9", "line 1", "out of range")]
    [InlineData("expect setting went -Infinity", "line 1", "not a finite number")]
    public void A_wrong_script_names_its_line_with_status_2(string script, string line, string reason)
    {
        var (code, output) = Run(script);
        Assert.Equal(2, code);
        Assert.Contains(line, output);
        Assert.Contains(reason, output);
    }

    [Fact]
    public void A_wrong_script_is_rejected_before_anything_runs()
    {
        var host = World();
        var output = new StringWriter();
        // The valid click comes first on purpose: if lines were checked only as they are reached,
        // it would already have set "went" to 1. The second script does the same with a bad
        // argument in place of an unknown verb.
        Assert.Equal(2, host.RunScript("click Canvas/Go\nfly away", CoreVerbs.All(), output));
        Assert.Equal(2, host.RunScript("click Canvas/Go\nwait Infinity", CoreVerbs.All(), output));
        Assert.Equal(0, host.Settings.GetInt("went"));
    }
}
