/*
 * Runs text scripts against the simulated app to check the video verbs, from their effect on the
 * lesson to the messages they write on failure. Both tests go through Run, which passes the script
 * to the host and collects its output for the assertions.
 */
using CatCards.Engine.Scripting;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Video;

[Collection(AppStatics.Name)]
public class VideoVerbTests
{
    readonly LessonWorld world = new();

    /// <summary>
    /// Core and scene verbs are joined in because the scripts also use general steps such as tap,
    /// wait and click.
    /// </summary>
    int Run(string script, StringWriter output) =>
        world.Host.RunScript(script, CoreVerbs.All().Concat(SceneVerbs.All()).Concat(VideoVerbs.All()), output);

    [Fact]
    public void A_script_opens_a_lesson_pauses_it_drags_the_slider_and_checks_the_player_and_the_slider()
    {
        var output = new StringWriter();
        const string script = """
            tap TrackerRoot/V/Screen1
            wait 1.2
            expect playing Canvas1/VideoPanel/BlackPanel
            click Canvas1/VideoPanel/BlackPanel/PlayButton
            click Canvas1/VideoPanel/BlackPanel/PauseButton
            wait 1.2
            expect paused Canvas1/VideoPanel/BlackPanel
            drag Canvas1/VideoPanel/BlackPanel/Slider 0.5 3.5 0.3
            expect slider Canvas1/VideoPanel/BlackPanel/Slider 3.5 0.05
            expect playing Canvas1/VideoPanel/BlackPanel
            expect paused Canvas1/VideoPanel/BlackPanel
            """;
        Assert.Equal(1, Run(script, output));
        Assert.Contains("line 11", output.ToString());
        Assert.Contains("expected: paused", output.ToString());
        // The text stops after "3." because the drag to 3.5 seeks to second 3 and the decimals
        // depend on the frames played since.
        Assert.Contains("found:    playing at 3.", output.ToString());
    }

    /// <summary>
    /// The first three rows name the parent of the object that has the part, so a verb must look at
    /// the named object itself and not search its children. The last finds 0 because no lesson was
    /// opened.
    /// </summary>
    [Theory]
    [InlineData("expect playing Canvas1/VideoPanel", "has no video player")]
    [InlineData("expect slider Canvas1/VideoPanel/BlackPanel 1", "has no slider")]
    [InlineData("drag Canvas1/VideoPanel/BlackPanel 0 1 0.2", "has no slider")]
    [InlineData("expect slider Canvas1/VideoPanel/BlackPanel/Slider 0.5", "found:    value 0")]
    public void A_wrong_target_or_value_names_what_it_found(string line, string message)
    {
        var output = new StringWriter();
        Run(line, output);
        Assert.Contains(message, output.ToString());
    }
}
