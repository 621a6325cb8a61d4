using Xunit.Sdk;

namespace CatCards.Desktop.Tests.Hosting;

// A test that opens a real window: skipped, saying why, where there is neither a display nor xvfb-run.
[TraitDiscoverer(WindowTraitDiscoverer.TypeName, WindowTraitDiscoverer.Assembly)]
sealed class WindowFactAttribute : FactAttribute, ITraitAttribute
{
    public WindowFactAttribute()
    {
        if (!CatCardsProgram.CanOpenWindow) Skip = "No DISPLAY and no xvfb-run: a window cannot be opened here.";
    }
}
