using System.Numerics;
using CatCards.Engine.Input;
using Raylib_cs;

namespace CatCards.Desktop.Hosting;

// Reads the real mouse and keyboard into the game's input each frame. The mouse's y is turned to the engine's
// bottom-left origin; the left button is touch 0, Ctrl + drag a two-finger pinch, the wheel a short pinch.
// Buttons and keys go through edge queues: a tap that begins and ends between two frames still reaches the game.
// The keys' edges come from the window's queue of key presses, the buttons' from the X server where there is one.
sealed class WindowInput : IDisposable
{
    internal static readonly (Key Key, KeyboardKey Raylib)[] KeyMap =
        [.. Enum.GetValues<Key>().Select(k => (k, Enum.Parse<KeyboardKey>(k.ToString())))];

    readonly PointerTouchEmulator touches = new();
    readonly EdgeQueue[] keys = [.. KeyMap.Select(_ => new EdgeQueue())];
    readonly EdgeQueue left = new(), right = new();
    RawClicks? raw = RawClicks.Open();
    int windowPresses, rawPresses;
    bool rightHeld;

    // The entry of KeyMap for a raylib key code, or -1; a plain loop, since it runs every frame.
    static int KeyIndex(int raylibKey)
    {
        for (int i = 0; i < KeyMap.Length; i++)
            if ((int)KeyMap[i].Raylib == raylibKey) return i;
        return -1;
    }

    public void Read(InputState input, Vector2 screen)
    {
        input.BeginFrame();
        // The window's queue of key presses keeps a press whose release came before this frame.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            int i = KeyIndex(pressed);
            if (i >= 0) keys[i].Press();
        }
        for (int i = 0; i < KeyMap.Length; i++)
        {
            keys[i].Observe(Raylib.IsKeyDown(KeyMap[i].Raylib));
            input.SetKey(KeyMap[i].Key, keys[i].Next());
        }
        var mouse = Raylib.GetMousePosition();
        if (raw != null)
        {
            // Presses count while the pointer is over the window: another window above ours takes it off ours.
            rawPresses += raw.Drain(left, right, Raylib.IsCursorOnScreen());
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) windowPresses++;
            // A window that sees presses the server's stream never brings (the stream may lag a frame behind)
            // gets no raw events here; it goes on with the window's own state.
            if (windowPresses - rawPresses >= 2)
            {
                raw.Dispose();
                raw = null;
            }
        }
        if (raw == null)
        {
            Feed(left, MouseButton.Left);
            Feed(right, MouseButton.Right);
        }
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        touches.Apply(input, new Vector2(mouse.X, screen.Y - mouse.Y), left.Next(), ctrl, Raylib.GetMouseWheelMove());
        bool wasRightHeld = rightHeld;
        rightHeld = right.Next();
        if (rightHeld && !wasRightHeld) input.PressSecondary();
    }

    public void Dispose() => raw?.Dispose();

    static void Feed(EdgeQueue queue, MouseButton button)
    {
        if (Raylib.IsMouseButtonPressed(button)) queue.Press();
        queue.Observe(Raylib.IsMouseButtonDown(button));
    }
}
