namespace CatCards.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>Print the usage and exit.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>A script to play in the window, or null for a normal run.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>Step every frame by exactly 1/60 s, so that scripted runs repeat exactly.</summary>
    public bool FixedStep { get; init; }

    /// <summary>The camera asked for: "virtual", a device number, or "file:PATH"; null leaves the choice to the app.</summary>
    public string? Camera { get; init; }

    /// <summary>Run without any camera.</summary>
    public bool NoCamera { get; init; }

    /// <summary>The window's size at start, in pixels.</summary>
    public (int Width, int Height) Size { get; init; } = (DesktopHost.DefaultWidth, DesktopHost.DefaultHeight);
}
