using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Mathematics;
using CatCards.Engine.Rendering;
using CatCards.Engine.Tweening.Quantities;
using CatCards.Engine.UI;

namespace CatCards.Engine.Tweening;

/// <summary>Starts tweens on objects and UI elements; each returns a handle for easing and loops.</summary>
public static class TweenExtensions
{
    /// <summary>Fades the group's alpha to <paramref name="alpha"/>.</summary>
    public static TweenHandle FadeTo(this UiGroup group, float alpha, float duration) =>
        group.Scene.Tweens.Start(GroupAlpha.Instance, group.Object, group, new Vector4(alpha, 0, 0, 0), duration);

    /// <summary>Moves the rectangle's anchored position to <paramref name="position"/>.</summary>
    public static TweenHandle MoveAnchoredTo(this UiRect rect, Vector2 position, float duration) =>
        rect.Scene.Tweens.Start(AnchoredPosition.Instance, rect.Object, rect, new Vector4(position, 0, 0), duration);

    /// <summary>Moves the rectangle's anchored x position to <paramref name="x"/>.</summary>
    public static TweenHandle MoveAnchoredXTo(this UiRect rect, float x, float duration) =>
        rect.Scene.Tweens.Start(AnchoredX.Instance, rect.Object, rect, new Vector4(x, 0, 0, 0), duration);

    /// <summary>Moves the object's world position to <paramref name="position"/>.</summary>
    public static TweenHandle MoveTo(this SceneObject obj, Vector3 position, float duration) =>
        obj.Scene.Tweens.Start(ObjectPosition.World, obj, obj, new Vector4(position, 0), duration);

    /// <summary>Moves the object's local position to <paramref name="position"/>.</summary>
    public static TweenHandle MoveLocalTo(this SceneObject obj, Vector3 position, float duration) =>
        obj.Scene.Tweens.Start(ObjectPosition.Local, obj, obj, new Vector4(position, 0), duration);

    /// <summary>Moves one world coordinate (0 x, 1 y, 2 z) of the object to <paramref name="value"/>.</summary>
    public static TweenHandle MoveCoordinateTo(this SceneObject obj, int axis, float value, float duration) =>
        obj.Scene.Tweens.Start(ObjectCoordinate.Of(axis, local: false), obj, obj, new Vector4(value, 0, 0, 0), duration);

    /// <summary>Moves one local coordinate (0 x, 1 y, 2 z) of the object to <paramref name="value"/>.</summary>
    public static TweenHandle MoveLocalCoordinateTo(this SceneObject obj, int axis, float value, float duration) =>
        obj.Scene.Tweens.Start(ObjectCoordinate.Of(axis, local: true), obj, obj, new Vector4(value, 0, 0, 0), duration);

    /// <summary>Scales the object's local scale to <paramref name="scale"/>.</summary>
    public static TweenHandle ScaleTo(this SceneObject obj, Vector3 scale, float duration) =>
        obj.Scene.Tweens.Start(ObjectScale.Instance, obj, obj, new Vector4(scale, 0), duration);

    /// <summary>Scales the object uniformly to <paramref name="scale"/>.</summary>
    public static TweenHandle ScaleTo(this SceneObject obj, float scale, float duration) => obj.ScaleTo(new Vector3(scale), duration);

    /// <summary>Turns the object's world rotation to <paramref name="rotation"/> along the shortest path.</summary>
    public static TweenHandle RotateTo(this SceneObject obj, Quaternion rotation, float duration) =>
        obj.Scene.Tweens.Start(ObjectRotation.World, obj, obj, ObjectRotation.Pack(rotation), duration);

    /// <summary>Turns the object's world rotation to the Euler angles <paramref name="degrees"/> along the shortest path.</summary>
    public static TweenHandle RotateTo(this SceneObject obj, Vector3 degrees, float duration) => obj.RotateTo(Euler.ToQuaternion(degrees), duration);

    /// <summary>Turns the object's local rotation to <paramref name="rotation"/> along the shortest path.</summary>
    public static TweenHandle RotateLocalTo(this SceneObject obj, Quaternion rotation, float duration) =>
        obj.Scene.Tweens.Start(ObjectRotation.Local, obj, obj, ObjectRotation.Pack(rotation), duration);

    /// <summary>Turns the object's local rotation to the Euler angles <paramref name="degrees"/> along the shortest path.</summary>
    public static TweenHandle RotateLocalTo(this SceneObject obj, Vector3 degrees, float duration) => obj.RotateLocalTo(Euler.ToQuaternion(degrees), duration);

    /// <summary>Changes the graphic's colour to <paramref name="color"/>.</summary>
    public static TweenHandle ColorTo(this Graphic graphic, Color color, float duration) =>
        graphic.Scene.Tweens.Start(GraphicColor.Instance, graphic.Object, graphic, color.ToVector(), duration);

    /// <summary>Changes a colour property of a material owned by <paramref name="owner"/>.</summary>
    public static TweenHandle ColorTo(this Material material, SceneObject owner, string property, Color color, float duration) =>
        owner.Scene.Tweens.Start(MaterialColor.Instance, owner, material, color.ToVector(), duration, property);

    /// <summary>Changes a float property of a material owned by <paramref name="owner"/>.</summary>
    public static TweenHandle FloatTo(this Material material, SceneObject owner, string property, float value, float duration) =>
        owner.Scene.Tweens.Start(MaterialFloat.Instance, owner, material, new Vector4(value, 0, 0, 0), duration, property);
}
