namespace CatCards.Desktop.Tests.Hosting;

// A test that opens a real window: skipped, saying why, where there is neither a display nor xvfb-run.
sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!CatCardsProgram.CanOpenWindow) Skip = "No DISPLAY and no xvfb-run: a window cannot be opened here.";
    }
}
