using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Menu;
using CatCards.Shared;

namespace CatCards.Collection;

/// <summary>
/// The model root "Model": shows one cat model at a time, popping it up from a tenth of its size, puts every
/// shown model back when a panel closes, and turns the viewed cat for the photo panel's slider.
/// </summary>
public sealed class ModelController : Component
{
    const int CatCount = 8;
    static readonly Vector3 Place = new(0, 0, 10);
    static readonly Vector3 Small = new(0.1f);

    /// <summary>The eight cat models; element i is cat number i + 1.</summary>
    public SceneObject[] models = [];

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        models = new SceneObject[CatCount];
        for (int i = 0; i < CatCount; i++) models[i] = Object.GetChild(i);
    }

    /// <summary>Shows cat <paramref name="num"/> in front of the camera, growing to 0.8 in one second, facing front.</summary>
    public void OpenModel(int num)
    {
        var model = models[num - 1];
        model.SetActive(true);
        model.LocalPosition = Place;
        model.LocalScale = Small;
        model.ScaleTo(0.8f, 1f);
        model.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Hides every shown model and puts it back where an opening starts.</summary>
    public void CloseModel()
    {
        foreach (var model in models)
        {
            if (!model.ActiveSelf) continue;
            model.SetActive(false);
            model.LocalPosition = Place;
            model.LocalScale = Small;
            model.LocalEulerAngles = Vector3.Zero;
        }
    }

    /// <summary>Turns the viewed cat by <paramref name="angle"/> full turns.</summary>
    public void ChangeModelAngle(float angle) =>
        models[GameController.instance!.showModel - 1].Require<TakingPictureModelScript>().ChangeTotation(angle);
}
