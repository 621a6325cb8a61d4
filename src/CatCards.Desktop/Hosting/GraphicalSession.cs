namespace CatCards.Desktop.Hosting;

/// <summary>Whether a window can be opened at all: the window library crashes outright where there is no display.</summary>
public static class GraphicalSession
{
    /// <summary>Null when a display is set in <paramref name="environment"/>, else the one line to tell the user.</summary>
    public static string? Missing(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? null
            : "catcards: the app needs a graphical session (neither DISPLAY nor WAYLAND_DISPLAY is set); "
              + "without a screen, run it as: xvfb-run -a catcards [options]";
}
