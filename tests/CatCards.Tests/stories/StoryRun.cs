using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Physics;
using CatCards.Stories;

namespace CatCards.Tests.Stories;

/// <summary>One story card in the AR scene: its id, story root, portals and the cats it created.</summary>
sealed class StoryRun(string card, string story)
{
    public readonly HeadlessHost Host = CardWorld.Create();
    public string Id => card;
    public SceneObject Root => Host.Find($"TrackerRoot/{card}/{story}");
    public IStoryController Controller => Root.GetComponent<IStoryController>()!;

    /// <summary>A portal by its name, wherever under the story root it hangs.</summary>
    public SceneObject Portal(string name) => Root.FindChild(name + "Pivot/" + name) ?? Root.FindChild(name)!;

    /// <summary>The live instances named <paramref name="name"/> the story created under its root.</summary>
    public List<SceneObject> Created(string name) => [.. Root.Children.Where(c => c.Name == name && !c.IsDestroyed)];

    /// <summary>Shows the card with the start glue switched off, so the test starts the story when it means to.</summary>
    public StoryRun FoundWithoutGlue()
    {
        Root.GetComponent<StoryAutoStart>()!.Enabled = false;
        Host.FindCardOnTable(card);
        return this;
    }

    /// <summary>Reports a trigger contact between a detector and a collider's object, as the physics would.</summary>
    public static void Touch(ITriggerEnterHandler detector, SceneObject other) => detector.OnTriggerEnter(other.GetComponent<Collider>()!);

    /// <summary>Lets app time pass until <paramref name="done"/> holds, at most <paramref name="seconds"/>; false when it never did.</summary>
    public bool AdvanceUntil(Func<bool> done, float seconds)
    {
        for (float t = 0f; t < seconds; t += Host.FrameTime)
        {
            if (done()) return true;
            Host.Frame();
        }
        return done();
    }

    /// <summary>Asserts two points agree to a tenth of a millimetre of card.</summary>
    public static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, found {actual}");

    public static float Open(SceneObject portal) => portal.LocalScale.X;

    public static bool Closed(SceneObject portal) => portal.LocalScale == Vector3.Zero;
}
