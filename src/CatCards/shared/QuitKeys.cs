using CatCards.Engine.Input;

namespace CatCards.Shared;

/// <summary>The key that quits the app at once in both scenes: Home, the device's home key. Escape goes back (<see cref="BackKey"/>).</summary>
public static class QuitKeys
{
    /// <summary>True when this frame's input asks to quit.</summary>
    public static bool Pressed(InputState input) => input.GetKeyDown(Key.Home);
}
