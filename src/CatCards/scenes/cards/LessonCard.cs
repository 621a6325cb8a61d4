using System.Numerics;
using CatCards.AR;
using CatCards.Content;
using CatCards.Content.Props;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Video;

namespace CatCards.Scenes.Cards;

/// <summary>Card V: a little row of lesson screens standing on the card; tapping one opens its lesson.</summary>
public static class LessonCard
{
    static readonly string[] ScreenColors = ["#FF9EC4", "#7CC8F0", "#9BE08A", "#FFC26B", "#B8A4F4"];

    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content, CardInfo card)
    {
        content.AddComponent<VideoModelScript>();
        for (int i = 0; i < ScreenColors.Length; i++)
        {
            float x = (i - 2) * 0.17f * 1.4f;
            var screen = Shapes.Group(content, "Screen" + (i + 1), new Vector3(x, 0, i % 2 == 0 ? 0.14f : -0.14f));
            screen.LocalScale = new Vector3(1.4f);
            Shapes.Add(screen, "Stand", Mesh.Cylinder(0.012f, 0.08f), Color.Hex("#5B3A29"), new Vector3(0, 0.04f, 0));
            Shapes.Add(screen, "Frame", Mesh.Box(0.17f, 0.12f, 0.02f), Color.Hex("#3A3A48"), new Vector3(0, 0.14f, 0));
            Shapes.Add(screen, "Picture", Mesh.Box(0.15f, 0.1f, 0.005f), Color.Hex(ScreenColors[i]), new Vector3(0, 0.14f, -0.012f), glow: 0.8f);
            screen.AddComponent(new BoxCollider { Size = new Vector3(0.17f, 0.2f, 0.04f), Center = new Vector3(0, 0.1f, 0) });
            screen.AddComponent<PingMuScript>().videoNum = i + 1;
        }
    }
}
