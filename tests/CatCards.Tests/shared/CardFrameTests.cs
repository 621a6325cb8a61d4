using System.Numerics;
using CatCards.BallTower;
using CatCards.Engine.Hosting;
using CatCards.Fish;
using CatCards.Shared;
using CatCards.Stories;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.Shared;

/// <summary>
/// Here the camera stands still and the card moves, so a prop in motion must ride on its card: moved, turned or
/// tilted while the prop moves, the card carries it to the same place on the card as a card that lay still.
/// </summary>
[Collection(AppStatics.Name)]
public class CardFrameTests
{
    const string Game = "TrackerRoot/B/QiuTaGame";

    // A prop in motion: its card, its path under the card, what the test does before the card is first found and
    // once it has settled, and how long after that the card moves and the prop is looked at.
    sealed record Prop(string Card, string Path, Action<HeadlessHost> Before, Action<HeadlessHost> Start, float MoveAt, float LookAt);

    static readonly Dictionary<string, Prop> Props = new()
    {
        ["balloon"] = new("B", "QiuTaGame/QiQiu", _ => { }, _ => { }, 0.5f, 2f),
        ["butterfly"] = new("B", "QiuTaGame/Orbit/Butterfly", _ => { }, _ => { }, 0.5f, 2f),
        ["Y3's cloud"] = new("Y3", "Yun3/YunModel", _ => { }, h => h.Tap("TrackerRoot/Y3/Yun3"), 0.4f, 1.6f),
        ["booster"] = new("B", "QiuTaGame/DianZiYan", _ => { }, EndRunWithTheBoosterUp, 0.5f, 2.5f),
        ["shoal"] = new("F", "Shoal", SendTheShoalToAGoal, _ => { }, 0.5f, 1.5f),
        ["Ragdoll's last slide"] = new("C2", "BuOuStory/BuOuCat", _ => { }, EndTheRagdollsRun, 0.1f, 0.18f),
    };

    // The story's cat comes out, and its run ends: it slides onto the end point.
    static void EndTheRagdollsRun(HeadlessHost host)
    {
        host.AdvanceUntil(() => host.Scene.FindPath("TrackerRoot/C2/BuOuStory/BuOuCat") != null, 10f);
        host.Find("TrackerRoot/C2/BuOuStory/BuOuCat").GetComponent<BuOuScript>()!.Close();
    }

    static readonly Dictionary<string, CardPose> Poses = new()
    {
        ["moved"] = CardPose.Desk with { Position = new Vector3(0.3f, 0.4f, -0.2f) },
        ["turned 40°"] = CardPose.Desk.Turned(Vector3.UnitY, 40f),
        ["tilted 60°"] = CardPose.Desk.Turned(Vector3.UnitX, 60f),
    };

    // The run reaches its end in the next frame and sends the booster home from its upper point.
    static void EndRunWithTheBoosterUp(HeadlessHost host)
    {
        host.Find(Game + "/DianZiYan").LocalPosition = host.Find(Game + "/PointUp").LocalPosition;
        host.Find("TrackerRoot/B/Road/QiuTaRun").LocalPosition = new Vector3(0, QiuTaScript.EndHeight, -0.79f);
    }

    // A few fish, and a goal on the card away from the spawner, so that the shoal sets off at its top speed.
    static void SendTheShoalToAGoal(HeadlessHost host)
    {
        var content = CardOnDesk.Content(host, "F");
        var goal = host.Scene.CreateObject("Goal", content);
        goal.LocalPosition = new Vector3(0.45f, 0.2f, -0.3f);
        var app = content.RequireChild<App>("Shoal");
        app.numberOfEntities = 8;
        app.moveShoal = true;
        app.finalPositionObject = goal;
    }

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var prop in Props.Keys)
            foreach (var pose in Poses.Keys) cases.Add(prop, pose);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_prop_in_motion_rides_on_its_card(string prop, string pose)
    {
        var (position, rotation) = OnCard(Props[prop], null);
        var (movedPosition, movedRotation) = OnCard(Props[prop], Poses[pose]);
        Assert.True(Vector3.Distance(position, movedPosition) < 1e-3f, $"{movedPosition} on the card instead of {position}");
        Assert.True(Rotations.DegreesBetween(rotation, movedRotation) < 0.1f, $"turned {Rotations.DegreesBetween(rotation, movedRotation):0.0}° off on the card");
    }

    // Where the prop is on its card at the look, with the card moved to the pose in the middle of the motion or left on the desk.
    static (Vector3, Quaternion) OnCard(Prop prop, CardPose? pose)
    {
        var host = CardWorld.Create();
        prop.Before(host);
        var content = CardOnDesk.Find(host, prop.Card, CardPose.Desk);
        host.Advance(0.5f);
        prop.Start(host);
        host.Advance(prop.MoveAt);
        if (pose is { } p) CardOnDesk.Move(host, prop.Card, p);
        host.Advance(prop.LookAt - prop.MoveAt);
        var obj = content.RequireChild(prop.Path);
        return (content.InverseTransformPoint(obj.Position), Quaternion.Inverse(content.Rotation) * obj.Rotation);
    }
}
