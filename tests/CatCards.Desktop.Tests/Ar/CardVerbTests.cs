/*
 * Runs card verbs through the script runner and checks exit codes, messages and the desk they
 * leave behind. Run joins the core verbs with those of the AR system, so one script can mix waits
 * and expectations with card moves. The tests tell apart scripts that pass (0), expectations that
 * fail (1) and lines that are refused (2). Messages gather in one writer, which is read after the
 * run.
 */
using CatCards.Engine.Scripting;

namespace CatCards.Desktop.Tests.Ar;

[Collection(ArCollection.Name)]
public sealed class CardVerbTests(ArFixture fixture) : IDisposable
{
    readonly ArWorld world = new(fixture);
    readonly StringWriter output = new();

    int Run(string script) => world.Host.RunScript(script, CoreVerbs.All().Concat(world.Ar.Verbs()), output, 30);

    [Fact]
    public void A_script_places_moves_and_removes_cards_and_checks_what_is_tracked()
    {
        // B is placed once and never touched again, so the later lines about C1 also show that
        // moving and removing one card leaves the other tracked.
        int exit = Run("""
            card place C1 700 420
            card place B 1300 480 30 12
            wait 0.15
            expect tracked C1
            expect tracked B
            expect active TrackerRoot/C1
            card move C1 1000 300
            wait 0.4
            expect tracked C1
            card remove C1
            wait until lost C1 1
            expect inactive TrackerRoot/C1
            expect tracked B
            card place C1 700 420
            wait until tracked C1 1
            """);

        Assert.True(exit == 0, output.ToString());
        var b = world.Desk.Find("B")!;
        Assert.Equal(("B", 30.0, 12.0), (b.Id, b.Turn, b.Tilt));
    }

    [Fact]
    public void A_moved_card_shows_its_centre_at_the_new_point()
    {
        Assert.Equal(0, Run("card place F 600 400 45\ncard move F 1100 650\nwait 0.1"));

        var content = world.Content("F");
        Assert.True(content.ActiveSelf);
        // Measures the content as seen through the camera, not the desk's own record, hence the 12
        // units of play.
        Assert.InRange(System.Numerics.Vector2.Distance(world.CanvasOf(content.Position), new(1100, 650)), 0, 12);
        Assert.Equal(45, world.Desk.Find("F")!.Turn);
    }

    /// <summary>
    /// Refused here are ids outside the deck, a tilt of 20 (the script above gets 12 through),
    /// words for numbers and values that are not finite. 1e40 is a valid double but lies beyond the
    /// range of a float.
    /// </summary>
    [Theory]
    [InlineData("card place Q9 100 100", 2)]
    [InlineData("card move Q9 100 100", 2)]
    [InlineData("card remove Q9", 2)]
    [InlineData("expect tracked Q9", 2)]
    [InlineData("expect lost Q9", 2)]
    [InlineData("wait until tracked Q9 5", 2)]
    [InlineData("card place C1 100 100 0 20", 2)]
    [InlineData("card place C1 left 100", 2)]
    [InlineData("card place C1 NaN 100", 2)]
    [InlineData("card place C1 100 Infinity", 2)]
    [InlineData("card place C1 100 100 -Infinity", 2)]
    [InlineData("card place C1 100 100 0 NaN", 2)]
    [InlineData("card move C1 1e40 100", 2)]
    public void A_wrong_card_line_stops_the_script_before_it_runs(string line, int expectedExit)
    {
        // The bad line stands second, after a wait. If the scene's time has not moved, that wait
        // never ran, so the whole script was checked first.
        double before = world.Host.Scene.Time;
        int exit = Run("wait 0.1\n" + line + "\nwait 0.1");

        Assert.Equal(expectedExit, exit);
        Assert.StartsWith("line 2: ", output.ToString());
        Assert.Equal(before, world.Host.Scene.Time);
    }

    /// <summary>
    /// C1 is a known card that is just not on the desk. Asking about it is therefore a fair
    /// question with a yes or no, while moving or removing it ends with 2.
    /// </summary>
    [Theory]
    [InlineData("expect tracked C1", 1)]
    [InlineData("wait until tracked C1 0.5", 1)]
    [InlineData("wait until lost C1 0.5", 0)]
    [InlineData("expect lost C1", 0)]
    [InlineData("card move C1 100 100", 2)]
    [InlineData("card remove C1", 2)]
    public void Expectations_and_moves_about_a_card_that_is_not_on_the_desk(string line, int expectedExit)
    {
        Assert.Equal(expectedExit, Run("wait 0.1\n" + line));
    }

    public void Dispose() => world.Dispose();
}
