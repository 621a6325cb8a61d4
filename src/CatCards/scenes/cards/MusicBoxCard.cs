using System.Numerics;
using CatCards.AR;
using CatCards.Content;
using CatCards.Content.Props;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Scenes.Cards;

/// <summary>Card S1: a music box that plays its tune while the card is seen.</summary>
public static class MusicBoxCard
{
    /// <summary>Fills the card's content object; <paramref name="lineImage"/> is the AR panel's scan guide.</summary>
    public static void Build(SceneObject content, CardInfo card, SceneObject lineImage)
    {
        var box = Shapes.Group(content, "MusicBox", Vector3.Zero);
        Shapes.Add(box, "Base", Mesh.Box(0.5f, 0.16f, 0.36f), Color.Hex("#C8553D"), new Vector3(0, 0.08f, 0));
        Shapes.Add(box, "Trim", Mesh.Box(0.52f, 0.03f, 0.38f), Color.Hex("#F4D35E"), new Vector3(0, 0.16f, 0));
        Shapes.Add(box, "Lid", Mesh.Box(0.5f, 0.03f, 0.36f), Color.Hex("#E07A5F"), new Vector3(0, 0.3f, 0.19f), euler: new Vector3(-60, 0, 0));
        Shapes.Add(box, "Drum", Mesh.Cylinder(0.05f, 0.3f), Color.Hex("#F4D35E"), new Vector3(0, 0.2f, -0.05f), euler: new Vector3(0, 0, 90), glow: 0.3f);
        Shapes.Add(box, "Key", Mesh.Torus(0.05f, 0.012f), Color.Hex("#F4D35E"), new Vector3(0.3f, 0.1f, 0), euler: new Vector3(0, 90, 0));
        var audio = box.AddComponent<AudioSource>();
        audio.Clip = Sounds.MusicBox();
        audio.Loop = true;
        audio.Volume = 0.7f;
        var controller = content.AddComponent<TaAudioController>();
        controller.audioSource = audio;
        controller.lineImage = lineImage;
        MusicBoxButton.Add(content, card);
    }
}
