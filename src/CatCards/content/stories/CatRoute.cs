using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Engine.Animation;

namespace CatCards.Content.Stories;

/// <summary>
/// Where a story's cat is over its clip: keys of a ground point and a heading, from which the clip gets a moving
/// skeleton whose legs step wherever it walks, and followers (a collider, a bone with a prop) that keep their place
/// beside the cat. Positions are in the cat root's local space; a heading of 90 faces +X.
/// </summary>
/// <param name="skeleton">The path of the cat's "Bip001" below the clip's root.</param>
public sealed class CatRoute(string skeleton = "Bip001")
{
    const float Step = 0.2f;
    const float Swing = 28f;

    readonly List<(float time, Vector3 at, float yaw)> keys = [];
    readonly Dictionary<string, (float time, Vector3 degrees)[]> gestures = [];

    /// <summary>Adds a key: at <paramref name="time"/> the cat stands over <paramref name="at"/> facing <paramref name="yaw"/> degrees.</summary>
    public CatRoute At(float time, Vector3 at, float yaw)
    {
        keys.Add((time, at, yaw));
        return this;
    }

    /// <summary>Poses one leg ("LegFR" …) by its own keys for a while, in place of its steps, to wave, wash or reach.</summary>
    public CatRoute Gesture(string leg, params (float time, Vector3 degrees)[] pose)
    {
        gestures[leg] = pose;
        return this;
    }

    /// <summary>
    /// Builds the clip: the skeleton along the keys and each follower at its <c>offset</c> from the cat, turned with
    /// the cat's heading; the caller adds the story's own tracks and events to the result.
    /// </summary>
    public AnimationClip ToClip(string name, float length, params (string path, Vector3 offset)[] followers)
    {
        var hip = new Vector3(0, CatModel.HipHeight, 0);
        var clip = new AnimationClip(name, length)
            .SmoothPosition(skeleton, [.. keys.Select(k => (k.time, k.at + hip))])
            .Rotation(skeleton, [.. keys.Select(k => (k.time, new Vector3(0, k.yaw, 0)))]);
        foreach (var (path, offset) in followers)
            clip.SmoothPosition(path, [.. keys.Select(k => (k.time, k.at + Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, k.yaw * MathF.PI / 180f))))])
                .Rotation(path, [.. keys.Select(k => (k.time, new Vector3(0, k.yaw, 0)))]);
        var swings = LegSwings();
        foreach (var (leg, phase) in new[] { ("LegFL", 1f), ("LegBR", 1f), ("LegFR", -1f), ("LegBL", -1f) })
        {
            var steps = swings.Select(s => (s.time, degrees: new Vector3(s.angle * phase, 0, 0)));
            if (gestures.TryGetValue(leg, out var pose))
                steps = steps.Where(s => s.time < pose[0].time || s.time > pose[^1].time).Concat(pose).OrderBy(s => s.time);
            clip.Rotation($"{skeleton}/{leg}", [.. steps]);
        }
        return clip;
    }

    // Legs swing back and forth every step while the cat moves over the ground, and rest while it stands or turns.
    List<(float time, float angle)> LegSwings()
    {
        var swings = new List<(float time, float angle)> { (keys[0].time, 0f) };
        for (int i = 1; i < keys.Count; i++)
        {
            var (t0, a, _) = keys[i - 1];
            var (t1, b, _) = keys[i];
            var ground = new Vector2(b.X - a.X, b.Z - a.Z);
            if (ground.Length() > 0.01f)
            {
                int steps = Math.Max(1, (int)MathF.Round((t1 - t0) / Step));
                for (int s = 1; s < steps; s++) swings.Add((t0 + (t1 - t0) * s / steps, s % 2 == 1 ? Swing : -Swing));
            }
            swings.Add((t1, 0f));
        }
        return swings;
    }
}
