/*
 * Runs a text script against the T3 card, using the core and scene verbs together, and checks the
 * exit code and the printed report.
 */
using CatCards.Engine.Scripting;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.Interactions;

[Collection(AppStatics.Name)]
public class SceneVerbTests
{
    [Fact]
    public void A_script_taps_a_cat_and_checks_its_state_scale_count_and_position()
    {
        var host = CardWorld.Create();
        host.FindCardOnTable("T3");
        var output = new StringWriter();
        // The last line fails on purpose: after the tap the cat is in Dianji1, not Ta. The run
        // must therefore exit with 1 and print both the wanted state and the found one, while the
        // earlier lines pass.
        const string script = """
            wait 0.7
            tap TrackerRoot/T3/Cat
            expect state TrackerRoot/T3/Cat Dianji1
            expect scale TrackerRoot/T3/Cat/Bip001 1 0.1
            expect count TrackerRoot/T3/Cat 3
            expect position TrackerRoot/T3/Cat 0.14 0 -0.05
            expect state TrackerRoot/T3/Cat Ta
            """;
        int exit = host.RunScript(script, CoreVerbs.All().Concat(SceneVerbs.All()), output);
        Assert.True(exit == 1, output.ToString());
        Assert.Contains("state Ta", output.ToString());
        Assert.Contains("found:    state Dianji1", output.ToString());
    }
}
