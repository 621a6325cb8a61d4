using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;

namespace CatCards.Fish;

/// <summary>
/// The shoal's spawner and shared settings: creates the fish one a frame around the bounds box from two templates,
/// keeps the list every fish scans, holds the steering weights, and can glide the whole shoal toward a goal.
/// The shoal swims in the spawner's own space: fish are its children, and spawn places, the bounds centre and the
/// fish's headings are taken there, so a shoal built at any size on a card keeps its numbers. The glide is the
/// spawner's own move on the card, so its goal, direction and speed are taken in the frame of the spawner's parent.
/// </summary>
public sealed class App : Component
{
    public Template? templatePrefab;
    public Template? templatePrefab1;
    public SceneObject? shoalBounds;
    public float separationWeight = 0.5f;
    public float alignmentWeight = 0.8f;
    public float cohesionWeight = 0.5f;
    public bool moveShoal;
    public List<Entity> theFlock = [];
    public static App? instance;
    public int numberOfEntities = 200;
    int fishCount;
    readonly float speedCoefficient = 1f;
    readonly float maxSpeed = 0.3f;
    public SceneObject? finalPositionObject;
    Vector3 finalPosition;
    Vector3 direction;

    // The spawning routine: running from start until it is done or the object is deactivated, one step a frame.
    bool spawning;
    long lastSpawnFrame;
    // The rotation the first template gives its fish; fish of the second template are turned the same way.
    Quaternion templateRotation = Quaternion.Identity;

    protected override void OnStart()
    {
        instance = this;
        fishCount = 0;
        spawning = true;
        SpawnStep();
        finalPosition = finalPositionObject == null ? Object.LocalPosition : OnParent(finalPositionObject.Position);
        var toGoal = finalPosition - Object.LocalPosition;
        direction = toGoal == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(toGoal);
    }

    protected override void OnUpdate()
    {
        if (moveShoal) MoveShoal();
        // The routine's next step waits for the frame after the one it last ran in.
        if (spawning && Game.Clock.FrameCount != lastSpawnFrame) SpawnStep();
    }

    protected override void OnDeactivate() => spawning = false;

    void SpawnStep()
    {
        lastSpawnFrame = Game.Clock.FrameCount;
        var template = fishCount <= 4 ? templatePrefab : templatePrefab1;
        if (fishCount >= numberOfEntities || template == null || shoalBounds == null)
        {
            spawning = false;
            return;
        }
        var c = Object.InverseTransformPoint(shoalBounds.Position);
        float x = Random.Range(c.X - 20f, c.X + 20f);
        float y = Random.Range(c.Y - 5f, c.Y + 5f);
        float z = Random.Range(c.Z - 20f, c.Z + 20f);
        var fish = Instantiate(template, Object);
        if (template == templatePrefab) templateRotation = fish.LocalRotation;
        fish.LocalPosition = new Vector3(x, y, z);
        fish.LocalRotation = templateRotation;
        var entity = fish.GetComponent<Entity>();
        if (entity != null)
        {
            entity.SetID(fishCount);
            entity.SetShoalBounds(shoalBounds);
            theFlock.Add(entity);
        }
        fishCount++;
    }

    void MoveShoal()
    {
        var body = Object.GetComponent<Body>();
        if (body == null) return;
        float d = Vector3.Distance(Object.LocalPosition, finalPosition);
        float speed = Math.Clamp(d * speedCoefficient, 0f, maxSpeed);
        var velocity = direction * speed;
        // The body moves its object in the world: the parent's velocity turned (and scaled) as the card lies now.
        body.Velocity = Object.Parent == null ? velocity : Vector3.TransformNormal(velocity, Object.Parent.LocalToWorld);
    }

    Vector3 OnParent(Vector3 world) => Object.Parent?.InverseTransformPoint(world) ?? world;
}
