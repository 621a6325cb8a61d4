using CatCards.Desktop.Tests.Hosting;
using Xunit.Sdk;

namespace CatCards.Desktop.Tests.Stories;

// A table of tests that each open a real window: skipped, saying why, where there is neither a display nor xvfb-run.
[TraitDiscoverer(WindowTraitDiscoverer.TypeName, WindowTraitDiscoverer.Assembly)]
sealed class WindowTheoryAttribute : TheoryAttribute, ITraitAttribute
{
    public WindowTheoryAttribute()
    {
        if (!CatCardsProgram.CanOpenWindow) Skip = "No DISPLAY and no xvfb-run: a window cannot be opened here.";
    }
}
