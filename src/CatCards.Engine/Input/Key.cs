namespace CatCards.Engine.Input;

/// <summary>Keys the app and the host react to.</summary>
public enum Key
{
    Escape, Home, Space, Enter, Backspace, Tab, Left, Right, Up, Down, F11, LeftShift, RightShift, LeftControl, RightControl,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
