using Raylib_cs;

namespace CatCards.Desktop.Rendering;

// Nested clip rectangles in window pixels; each one is cut to the one around it, the outermost to the part of the
// window being redrawn (see Redrawn).
sealed class ScissorStack
{
    // The part of the window this frame redraws, clipped to by every layer; null while the whole window is.
    public static (int X0, int Y0, int X1, int Y1)? Redrawn { get; private set; }

    // Clips everything drawn from now on to a box of window pixels, or lifts the clip (null).
    public static void Redraw((int X0, int Y0, int X1, int Y1)? box)
    {
        Redrawn = box;
        if (box is var (x0, y0, x1, y1)) Raylib.BeginScissorMode(x0, y0, Math.Max(x1 - x0, 0), Math.Max(y1 - y0, 0));
        else Raylib.EndScissorMode();
    }

    // Whether a box in window pixels lies wholly outside the current clip, so that drawing it can be skipped (a
    // scrolled list draws only the items near its window).
    public bool Hides(float x0, float y0, float x1, float y1)
    {
        if (depth == 0 && Redrawn == null) return false;
        var (cx0, cy0, cx1, cy1) = depth == 0 ? Redrawn!.Value : stack[Math.Min(depth, stack.Length) - 1];
        return x1 < cx0 || y1 < cy0 || x0 > cx1 || y0 > cy1;
    }

    readonly (int X0, int Y0, int X1, int Y1)[] stack = new (int, int, int, int)[32];
    int depth;

    public void Push(float x0, float y0, float x1, float y1)
    {
        var r = ((int)MathF.Floor(x0), (int)MathF.Floor(y0), (int)MathF.Ceiling(x1), (int)MathF.Ceiling(y1));
        if ((depth > 0 ? stack[depth - 1] : Redrawn) is var (ox0, oy0, ox1, oy1))
            r = (Math.Max(r.Item1, ox0), Math.Max(r.Item2, oy0), Math.Min(r.Item3, ox1), Math.Min(r.Item4, oy1));
        if (depth < stack.Length) stack[depth] = r;
        depth++;
        Apply();
    }

    public void Pop()
    {
        depth--;
        if (depth > 0) Apply();
        else Redraw(Redrawn);
    }

    void Apply()
    {
        var (x0, y0, x1, y1) = stack[Math.Min(depth, stack.Length) - 1];
        Raylib.BeginScissorMode(x0, y0, Math.Max(x1 - x0, 0), Math.Max(y1 - y0, 0));
    }
}
