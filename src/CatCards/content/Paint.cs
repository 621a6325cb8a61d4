using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content;

/// <summary>What a shape is filled with: one colour, or a linear or radial blend between two colours.</summary>
public readonly struct Paint
{
    enum Kind { Solid, Linear, Radial }

    readonly Kind kind;
    readonly Color inner, outer;
    readonly Vector2 origin, axis;
    readonly float reach;

    Paint(Kind kind, Color inner, Color outer, Vector2 origin, Vector2 axis, float reach)
    {
        this.kind = kind;
        this.inner = inner;
        this.outer = outer;
        this.origin = origin;
        this.axis = axis;
        this.reach = reach;
    }

    /// <summary>A plain colour.</summary>
    public static implicit operator Paint(Color color) => new(Kind.Solid, color, color, default, default, 1f);

    /// <summary>Blends from <paramref name="a"/> at <paramref name="from"/> to <paramref name="b"/> at <paramref name="to"/>, flat beyond both ends.</summary>
    public static Paint Linear(Vector2 from, Color a, Vector2 to, Color b)
    {
        var d = to - from;
        return new(Kind.Linear, a, b, from, d / Math.Max(d.LengthSquared(), 1e-6f), 1f);
    }

    /// <summary>Blends from <paramref name="centre"/> colour outwards to <paramref name="edge"/> colour at <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color centreColor, Color edge) =>
        new(Kind.Radial, centreColor, edge, centre, default, Math.Max(radius, 1e-3f));

    /// <summary>The same paint with every position and length multiplied by <paramref name="scale"/>.</summary>
    internal Paint Scaled(float scale) => kind switch
    {
        Kind.Solid => this,
        Kind.Linear => new(kind, inner, outer, origin * scale, axis / scale, reach),
        _ => new(kind, inner, outer, origin * scale, axis, reach * scale),
    };

    /// <summary>The colour at a point.</summary>
    internal Color At(Vector2 p)
    {
        float t = kind switch
        {
            Kind.Linear => Vector2.Dot(p - origin, axis),
            Kind.Radial => Vector2.Distance(p, origin) / reach,
            _ => 0f,
        };
        if (t <= 0f) return inner;
        if (t >= 1f) return outer;
        return Color.FromVector(Vector4.Lerp(inner.ToVector(), outer.ToVector(), t));
    }
}
