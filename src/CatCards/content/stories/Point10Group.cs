using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Content.Props;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Stories;

/// <summary>
/// The Point10 story's group, built into its template's root: three toy rockets "1", "2" and "3", the Bombay cat
/// riding the middle one, fly out of their portals at <see cref="Portals"/>, circle the card twice and fly home
/// one by one, each flame "n/Particle System" going out as it enters. The root holds the clip, which starts by
/// itself, and the whoosh.
/// </summary>
public static class Point10Group
{
    /// <summary>Where the three portals stand, in the group's space, rocket by rocket.</summary>
    public static readonly Vector3[] Portals = [new(-0.32f, 0.24f, 0.25f), new(0f, 0.34f, 0.3f), new(0.32f, 0.24f, 0.25f)];

    /// <summary>How the portals turn: facing the reader, leaning back towards the camera above.</summary>
    public static readonly Vector3 PortalFacing = new(-30, 180, 0);

    /// <summary>The method names the clip calls.</summary>
    public sealed record Events(string PlayAudio, string CloseParticle1, string CloseParticle2, string CloseParticle3, string EndAnimator);

    const float Out = 0.6f;
    const float Lap = 3f;
    const int Laps = 2;

    /// <summary>Builds the group under <paramref name="root"/>.</summary>
    public static void Build(SceneObject root, Events events)
    {
        string[] paint = ["#FF7043", "#42A5F5", "#66BB6A"];
        for (int i = 0; i < 3; i++)
        {
            var rocket = Shapes.Group(root, (i + 1).ToString(), Portals[i]);
            rocket.LocalScale = Vector3.Zero;
            SkyRocket.Build(rocket, Color.Hex(paint[i]));
        }
        var pilot = Shapes.Group(root.Children[1], "Pilot", new Vector3(0, 0.02f, 0.005f));
        pilot.LocalScale = new Vector3(0.5f);
        CatModel.Build(pilot, CatBreeds.Look(8));
        root.AddComponent<AudioSource>().Clip = Sounds.Whoosh(2.4f);
        root.AddComponent<Animator>().AddState("Fly", Fly(events));
    }

    static AnimationClip Fly(Events events)
    {
        float home = Out + Laps * Lap;
        var clip = new AnimationClip("Fly", home + 3 * 0.7f + 0.4f);
        string[] close = [events.CloseParticle1, events.CloseParticle2, events.CloseParticle3];
        for (int i = 0; i < 3; i++)
        {
            var (positions, headings) = Flight(i, home + i * 0.7f);
            string path = (i + 1).ToString();
            clip.SmoothPosition(path, positions).Rotation(path, headings)
                .Scale(path, (0f, Vector3.Zero), (0.4f, Vector3.One), (home + i * 0.7f + 0.3f, Vector3.One), (home + i * 0.7f + 0.6f, Vector3.Zero))
                .Event(home + i * 0.7f + 0.3f, close[i]);
        }
        return clip.Event(0.2f, events.PlayAudio).Event(clip.Length, events.EndAnimator);
    }

    // Out of its portal towards the reader, round the card on a wobbling ring a third of a turn from the others,
    // and back into its portal at its own time.
    static ((float, Vector3)[] positions, (float, Vector3)[] headings) Flight(int i, float back)
    {
        var portal = Portals[i];
        var outside = portal + new Vector3(0, 0, -0.3f);
        var positions = new List<(float, Vector3)> { (0f, portal), (Out, outside) };
        var headings = new List<(float, Vector3)> { (0f, new Vector3(0, 180, 0)), (Out, new Vector3(0, 180, 0)) };
        float phase = MathF.Atan2(outside.X, outside.Z + 0.05f);
        float radius = new Vector2(outside.X, outside.Z + 0.05f).Length();
        for (float t = Out + 0.25f; t < back - 0.55f; t += 0.25f)
        {
            float a = phase - MathF.Tau * (t - Out) / Lap;
            var at = new Vector3(MathF.Sin(a) * radius, 0.28f + 0.06f * MathF.Sin(3f * a + i), MathF.Cos(a) * radius - 0.05f);
            positions.Add((t, at));
            // Flying clockwise seen from above, the nose points along the ring's tangent.
            headings.Add((t, new Vector3(-10f * MathF.Cos(3f * a + i), a * 180f / MathF.PI - 90f, 20f)));
        }
        positions.Add((back - 0.2f, outside));
        headings.Add((back - 0.2f, Vector3.Zero));
        positions.Add((back + 0.4f, portal));
        headings.Add((back + 0.4f, Vector3.Zero));
        // Each heading the short way round from the one before, so the rocket never spins about between keys.
        for (int k = 1; k < headings.Count; k++)
        {
            var (t, h) = headings[k];
            float before = headings[k - 1].Item2.Y;
            headings[k] = (t, h with { Y = h.Y - 360f * MathF.Round((h.Y - before) / 360f) });
        }
        return ([.. positions], [.. headings]);
    }
}
