using CatCards.Engine.Input;

namespace CatCards.Shared;

/// <summary>The keys that quit the app in both scenes: Escape (the device's back key) held or pressed, or Home pressed.</summary>
public static class QuitKeys
{
    /// <summary>True when this frame's input asks to quit.</summary>
    public static bool Pressed(InputState input) =>
        input.GetKey(Key.Escape) || input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Home);
}
