using System.Numerics;
using CatCards.Collection;
using CatCards.Content;
using CatCards.Content.Cats;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;

namespace CatCards.Scenes;

// The menu's 3D part: a camera at the origin looking along +Z, and the model root "Model" with the eight cats of
// the cards, hidden until a panel opens one ten units in front of the camera.
static class ModelRoot
{
    // How much bigger than on a card a cat is built, so that at the viewer's 0.8 it fills about a third of the screen.
    const float CatSize = 18f;

    // The height of a cat's middle at its built size, where it turns and where its collider is centred.
    const float Middle = 0.15f * CatSize;

    static readonly Vector3 ColliderSize = new Vector3(0.3f, 0.34f, 0.44f) * CatSize;

    public static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>();
        var root = scene.CreateObject("Model");
        for (int n = 1; n <= CatBreeds.Count; n++)
        {
            var model = scene.CreateObject(Deck.CatNames[n - 1], root);
            model.LocalPosition = new Vector3(0, 0, 10);
            model.LocalScale = new Vector3(0.1f);
            model.AddComponent<TakingPictureModelScript>();
            model.AddComponent<BoxCollider>().Size = ColliderSize;
            // The cat faces the camera and stands so that it turns about its middle.
            var cat = scene.CreateObject("Cat", model);
            cat.LocalPosition = new Vector3(0, -Middle, 0);
            cat.LocalEulerAngles = new Vector3(0, 180, 0);
            cat.LocalScale = new Vector3(CatSize);
            CatModel.Build(cat, CatBreeds.Look(n));
            CatAnimations.AddTo(cat.AddComponent<Animator>(), CatClipEvents.None);
            model.SetActive(false);
        }
        root.AddComponent<ModelController>();
    }
}
