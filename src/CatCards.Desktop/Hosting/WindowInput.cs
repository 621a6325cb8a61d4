using System.Numerics;
using CatCards.Engine.Input;
using Raylib_cs;

namespace CatCards.Desktop.Hosting;

// Reads the real mouse and keyboard into the game's input each frame. The mouse's y is turned to the engine's
// bottom-left origin; the left button is touch 0, Ctrl + drag a two-finger pinch, the wheel a short pinch.
sealed class WindowInput
{
    internal static readonly (Key Key, KeyboardKey Raylib)[] KeyMap =
        [.. Enum.GetValues<Key>().Select(k => (k, Enum.Parse<KeyboardKey>(k.ToString())))];

    readonly PointerTouchEmulator touches = new();

    public void Read(InputState input, Vector2 screen)
    {
        input.BeginFrame();
        foreach (var (key, raylibKey) in KeyMap) input.SetKey(key, Raylib.IsKeyDown(raylibKey));
        var mouse = Raylib.GetMousePosition();
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        touches.Apply(input, new Vector2(mouse.X, screen.Y - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left), ctrl, Raylib.GetMouseWheelMove());
        if (Raylib.IsMouseButtonPressed(MouseButton.Right)) input.PressSecondary();
    }
}
