using System.Numerics;
using CatCards.AR;
using CatCards.Content;
using CatCards.Content.Modelling;
using CatCards.Content.Props;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Interactions;
using CatCards.Shared;
using CatCards.Words;

namespace CatCards.Scenes.Cards;

/// <summary>
/// The music box's toys: a big round button that chimes when pressed and meows when let go, and a heart-shaped gem
/// on the lid whose colour pulses while the card is seen.
/// </summary>
public static class MusicBoxButton
{
    /// <summary>Adds the button, the gem and the card's hint label to the music box card.</summary>
    public static void Add(SceneObject content, CardInfo card)
    {
        CardHints.Add(content, Wordbook.Card(card.Id));
        var button = Shapes.Group(content, "SoundButton", new Vector3(-0.36f, 0, -0.3f));
        Shapes.Add(button, "Base", Mesh.Cylinder(0.1f, 0.04f), Color.Hex("#3D7BE0"), new Vector3(0, 0.02f, 0));
        Shapes.Add(button, "Cap", Mesh.Cylinder(0.08f, 0.04f), Color.Hex("#FF6FA8"), new Vector3(0, 0.06f, 0), glow: 0.2f);
        Shapes.Add(button, "Note", Mesh.Sphere(0.025f), Color.White, new Vector3(-0.015f, 0.09f, -0.01f), new Vector3(1.2f, 0.6f, 1f));
        Shapes.Add(button, "Stem", Mesh.Box(0.008f, 0.008f, 0.06f), Color.White, new Vector3(0.01f, 0.09f, 0.02f));
        button.AddComponent(new BoxCollider { Size = new Vector3(0.22f, 0.14f, 0.22f), Center = new Vector3(0, 0.06f, 0) });
        var sound = button.AddComponent<DianJi6Script>();
        sound.buttonAudio = Voice(button, "Chime", Sounds.Chime(3));
        sound.yunYinAudio = Voice(button, "Meow", Sounds.Meow(1.3f));
        sound.tiShiWenZi = content.RequireChild<TiShiWenZi>("TiShiWenZi");

        var gem = Shapes.Add(content, "Gem", Mesh.Sphere(0.05f), Color.Hex("#FF5A8A"), new Vector3(0.34f, 0.05f, -0.3f), glow: 0.4f);
        var pulse = gem.AddComponent<DianScript>();
        pulse.color = Color.Hex("#FFF07A");
        pulse.timer = 0.6f;
    }

    static AudioSource Voice(SceneObject button, string name, SoundClip clip)
    {
        var audio = Shapes.Group(button, name, Vector3.Zero).AddComponent<AudioSource>();
        audio.Clip = clip;
        return audio;
    }
}
