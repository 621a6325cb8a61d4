using CatCards.Desktop.Tests.Hosting;

namespace CatCards.Desktop.Tests.Stories;

// A table of tests that each open a real window: skipped, saying why, where there is neither a display nor xvfb-run.
sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!CatCardsProgram.CanOpenWindow) Skip = "No DISPLAY and no xvfb-run: a window cannot be opened here.";
    }
}
