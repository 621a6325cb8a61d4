/*
 * Runs short scripts against a world where something arrives at 1.2 s, and checks when "wait
 * until" lets go and how it fails. Run builds a new world for each call, optionally prepares it,
 * and returns the status, the printed text and the host, whose scene time shows how long the
 * script took. Status 0 means success, 1 an expectation unmet at its deadline, and 2 a script
 * error, such as a malformed line or a path that names nothing.
 */
using CatCards.Engine.Hosting;
using CatCards.Engine.Scripting;

namespace CatCards.Engine.Tests.Scripting;

// "wait until": frames run until an expectation holds, and a deadline in app time fails the line as the expectation would.
public class WaitUntilTests
{
    // "Stage/Late" appears and the setting "arrived" turns 1 at 1.2 s of scene time.
    static HeadlessHost World() => TestWorld.With(scene => scene.CreateObject("Stage").AddComponent<Arrival>());

    static (int Code, string Output, HeadlessHost Host) Run(string script, Action<HeadlessHost>? prepare = null)
    {
        var host = World();
        prepare?.Invoke(host);
        var output = new StringWriter();
        // The limit of 60 s lies well above the deadlines used here, so a wait ends by its own
        // deadline first.
        int code = host.RunScript(script, CoreVerbs.All().Concat(SceneVerbs.All()), output, maxSeconds: 60);
        return (code, output.ToString(), host);
    }

    [Theory]
    [InlineData("wait until setting arrived 1 5")]
    [InlineData("wait until active Stage/Late 5")]
    [InlineData("wait until count Stage 1 5")]
    public void The_line_ends_in_the_frame_the_expectation_first_holds(string line)
    {
        var (code, output, host) = Run(line + "\nquit", h => h.Game.Services.Settings.SetInt("went", 0));

        Assert.True(code == 0, output);
        Assert.InRange(host.Scene.Time, 1.2, 1.2 + 2.5 / 60);
    }

    [Fact]
    public void A_condition_that_already_holds_lets_no_frame_pass()
    {
        var (code, output, host) = Run("wait 0.5\nwait until setting arrived 0 1\nwait until inactive Stage/Nothing 0\nquit");

        Assert.Equal(2, code);
        Assert.Contains("line 3", output);
        Assert.Contains("no object at 'Stage/Nothing'", output);
        Assert.InRange(host.Scene.Time, 0.5, 0.5 + 1.5 / 60);
    }

    /// <summary>
    /// The arrival at 1.2 s lies between the two deadlines: 1.15 s gives up just before it, 1.25 s
    /// just after.
    /// </summary>
    [Theory]
    [InlineData(1.15f, 1)]
    [InlineData(1.25f, 0)]
    public void The_deadline_is_counted_in_app_time(float deadline, int expected)
    {
        var (code, output, _) = Run(FormattableString.Invariant($"wait until setting arrived 1 {deadline}"));
        Assert.True(code == expected, output);
    }

    [Fact]
    public void At_the_deadline_the_line_fails_with_status_1_saying_what_it_awaited_and_what_it_last_saw()
    {
        var (code, output, host) = Run("wait 0.1\nwait until setting arrived 2 3\nquit");

        Assert.Equal(1, code);
        Assert.Contains("line 2: wait until setting arrived 2 3", output);
        Assert.Contains("expected: arrived = 2 within 3 s", output);
        Assert.Contains("found:    arrived = 1", output);
        // 0.1 s of plain waiting plus the 3 s deadline. The value found is 1 because the arrival
        // happened during the wait, so the report shows the last reading and not the first.
        Assert.InRange(host.Scene.Time, 3.1 - 1.5 / 60, 3.1 + 1.5 / 60);
    }

    [Fact]
    public void The_deadline_comes_even_while_the_app_time_is_paused()
    {
        // At time scale 0 scene time stands still and the arrival never comes, so a deadline
        // counted in scene time would never end the wait.
        var (code, output, _) = Run("wait until setting arrived 1 2", h => h.Game.Clock.TimeScale = 0f);

        Assert.Equal(1, code);
        Assert.Contains("within 2 s", output);
    }

    [Fact]
    public void A_path_that_names_nothing_until_the_object_comes_is_waited_for_and_one_that_never_does_is_a_script_error()
    {
        Assert.Equal(0, Run("wait until active Stage/Late 5").Code);

        var (code, output, host) = Run("wait until active Stage/Never 2");
        Assert.Equal(2, code);
        Assert.Contains("line 1: no object at 'Stage/Never'", output);
        Assert.InRange(host.Scene.Time, 2 - 1.5 / 60, 2 + 1.5 / 60);
    }

    /// <summary>
    /// The last word is read as the deadline and the words before it as the expectation. So
    /// "visible 5" leaves "visible" without its argument, and "visible Stage" tries to read "Stage"
    /// as a number.
    /// </summary>
    [Theory]
    [InlineData("wait until", "'wait until' takes an expectation and a deadline")]
    [InlineData("wait until 5", "'wait until' takes an expectation and a deadline")]
    [InlineData("wait until flying Stage 5", "unknown expectation 'flying'")]
    [InlineData("wait until visible Stage", "'Stage' is not a finite number")]
    [InlineData("wait until visible 5", "'expect visible' takes 1 argument(s)")]
    [InlineData("wait until visible Stage soon", "'soon' is not a finite number")]
    [InlineData("wait until visible Stage NaN", "'NaN' is not a finite number")]
    [InlineData("wait until visible Stage -1", "'-1' is out of range: 0 to 3600 seconds")]
    [InlineData("wait until visible Stage 1e9", "'1e9' is out of range")]
    [InlineData("wait until setting went lots 5", "'lots' is not a finite number")]
    [InlineData("wait until expect scene 0 5", "unknown expectation 'expect'")]
    public void A_wrong_wait_until_line_is_rejected_before_anything_runs(string line, string reason)
    {
        var (code, output, host) = Run("wait 1\n" + line);

        Assert.Equal(2, code);
        Assert.Contains("line 2: " + reason, output);
        Assert.Equal(0, host.Game.Services.Settings.GetInt("arrived"));
        // Had the valid first line been run before the second was checked, a whole second would
        // have passed.
        Assert.True(host.Scene.Time < 0.1, "the script ran before it was checked");
    }
}
