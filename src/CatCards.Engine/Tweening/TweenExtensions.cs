using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Mathematics;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;

namespace CatCards.Engine.Tweening;

/// <summary>Starts tweens on objects and UI elements; each returns the running tween for easing and loops.</summary>
public static class TweenExtensions
{
    /// <summary>Fades the group's alpha to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this UiGroup group, float alpha, float duration) =>
        group.Scene.Tweens.Start(TweenTarget.GroupAlpha, group.Object, group, new Vector4(alpha, 0, 0, 0), duration);

    /// <summary>Moves the rectangle's anchored position to <paramref name="position"/>.</summary>
    public static Tween MoveAnchoredTo(this UiRect rect, Vector2 position, float duration) =>
        rect.Scene.Tweens.Start(TweenTarget.AnchoredPosition, rect.Object, rect, new Vector4(position, 0, 0), duration);

    /// <summary>Moves the rectangle's anchored x position to <paramref name="x"/>.</summary>
    public static Tween MoveAnchoredXTo(this UiRect rect, float x, float duration) =>
        rect.Scene.Tweens.Start(TweenTarget.AnchoredX, rect.Object, rect, new Vector4(x, 0, 0, 0), duration);

    /// <summary>Moves the object's world position to <paramref name="position"/>.</summary>
    public static Tween MoveTo(this SceneObject obj, Vector3 position, float duration) =>
        obj.Scene.Tweens.Start(TweenTarget.Position, obj, obj, new Vector4(position, 0), duration);

    /// <summary>Moves the object's local position to <paramref name="position"/>.</summary>
    public static Tween MoveLocalTo(this SceneObject obj, Vector3 position, float duration) =>
        obj.Scene.Tweens.Start(TweenTarget.LocalPosition, obj, obj, new Vector4(position, 0), duration);

    /// <summary>Moves one world coordinate (0 x, 1 y, 2 z) of the object to <paramref name="value"/>.</summary>
    public static Tween MoveCoordinateTo(this SceneObject obj, int axis, float value, float duration) =>
        obj.Scene.Tweens.Start(TweenTarget.Coordinate, obj, obj, new Vector4(value, 0, 0, 0), duration, axis);

    /// <summary>Moves one local coordinate (0 x, 1 y, 2 z) of the object to <paramref name="value"/>.</summary>
    public static Tween MoveLocalCoordinateTo(this SceneObject obj, int axis, float value, float duration) =>
        obj.Scene.Tweens.Start(TweenTarget.LocalCoordinate, obj, obj, new Vector4(value, 0, 0, 0), duration, axis);

    /// <summary>Scales the object's local scale to <paramref name="scale"/>.</summary>
    public static Tween ScaleTo(this SceneObject obj, Vector3 scale, float duration) =>
        obj.Scene.Tweens.Start(TweenTarget.LocalScale, obj, obj, new Vector4(scale, 0), duration);

    /// <summary>Scales the object uniformly to <paramref name="scale"/>.</summary>
    public static Tween ScaleTo(this SceneObject obj, float scale, float duration) => obj.ScaleTo(new Vector3(scale), duration);

    /// <summary>Turns the object's world rotation to <paramref name="rotation"/> along the shortest path.</summary>
    public static Tween RotateTo(this SceneObject obj, Quaternion rotation, float duration) =>
        obj.Scene.Tweens.StartRotation(TweenTarget.Rotation, obj, rotation, duration);

    /// <summary>Turns the object's world rotation to the Euler angles <paramref name="degrees"/> along the shortest path.</summary>
    public static Tween RotateTo(this SceneObject obj, Vector3 degrees, float duration) => obj.RotateTo(Euler.ToQuaternion(degrees), duration);

    /// <summary>Turns the object's local rotation to the Euler angles <paramref name="degrees"/> along the shortest path.</summary>
    public static Tween RotateLocalTo(this SceneObject obj, Vector3 degrees, float duration) =>
        obj.Scene.Tweens.StartRotation(TweenTarget.LocalRotation, obj, Euler.ToQuaternion(degrees), duration);

    /// <summary>Changes the graphic's colour to <paramref name="color"/>.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        graphic.Scene.Tweens.Start(TweenTarget.GraphicColor, graphic.Object, graphic, color.ToVector(), duration);

    /// <summary>Changes a colour property of a material owned by <paramref name="owner"/>.</summary>
    public static Tween ColorTo(this Material material, SceneObject owner, string property, Color color, float duration) =>
        owner.Scene.Tweens.Start(TweenTarget.MaterialColor, owner, material, color.ToVector(), duration, property: property);

    /// <summary>Changes a float property of a material owned by <paramref name="owner"/>.</summary>
    public static Tween FloatTo(this Material material, SceneObject owner, string property, float value, float duration) =>
        owner.Scene.Tweens.Start(TweenTarget.MaterialFloat, owner, material, new Vector4(value, 0, 0, 0), duration, property: property);
}
