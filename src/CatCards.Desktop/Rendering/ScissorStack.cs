using Raylib_cs;

namespace CatCards.Desktop.Rendering;

// Nested clip rectangles in window pixels; each one is cut to the one around it.
sealed class ScissorStack
{
    // Whether a box in window pixels lies wholly outside the current clip, so that drawing it can be skipped (a
    // scrolled list draws only the items near its window).
    public bool Hides(float x0, float y0, float x1, float y1)
    {
        if (depth == 0) return false;
        var (cx0, cy0, cx1, cy1) = stack[Math.Min(depth, stack.Length) - 1];
        return x1 < cx0 || y1 < cy0 || x0 > cx1 || y0 > cy1;
    }

    readonly (int X0, int Y0, int X1, int Y1)[] stack = new (int, int, int, int)[32];
    int depth;

    public void Push(float x0, float y0, float x1, float y1)
    {
        var r = ((int)MathF.Floor(x0), (int)MathF.Floor(y0), (int)MathF.Ceiling(x1), (int)MathF.Ceiling(y1));
        if (depth > 0)
        {
            var outer = stack[depth - 1];
            r = (Math.Max(r.Item1, outer.X0), Math.Max(r.Item2, outer.Y0), Math.Min(r.Item3, outer.X1), Math.Min(r.Item4, outer.Y1));
        }
        if (depth < stack.Length) stack[depth] = r;
        depth++;
        Apply();
    }

    public void Pop()
    {
        depth--;
        if (depth > 0) Apply();
        else Raylib.EndScissorMode();
    }

    void Apply()
    {
        var (x0, y0, x1, y1) = stack[Math.Min(depth, stack.Length) - 1];
        Raylib.BeginScissorMode(x0, y0, Math.Max(x1 - x0, 0), Math.Max(y1 - y0, 0));
    }
}
