using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.Services;

/// <summary>
/// The card tracker as the engine drives it: opened when an AR scene loads and closed before it unloads, told each
/// frame whether to track, it hands over the cards seen in the newest tracked camera picture. The engine's card
/// tracking system applies them to the scene.
/// </summary>
public interface ICardTracker
{
    /// <summary>An AR scene has been built: the tracker opens the camera it tracks from.</summary>
    void Open(Scene scene);

    /// <summary>The AR scene is about to unload: tracking stops and its camera closes.</summary>
    void Close();

    /// <summary>
    /// Brings the tracker up to the start of a frame; called once a frame in every scene. It tracks only while
    /// <paramref name="tracking"/> holds and forgets its cards when it stops; a repeatable run tracks every camera
    /// picture due by now before this returns.
    /// </summary>
    void Update(bool tracking, float deltaTime);

    /// <summary>The cards seen as of the last <see cref="Update"/>.</summary>
    IReadOnlyList<SeenCard> Seen { get; }

    /// <summary>
    /// Why the newest camera pictures show no card, once the same reason held over several pictures; none while cards
    /// are seen or tracking is off.
    /// </summary>
    ScanTrouble Trouble { get; }

    /// <summary>
    /// The vertical field of view, in degrees, at which the 3D camera matches the camera picture shown on a screen of
    /// <paramref name="screen"/> pixels; null to leave the camera's own.
    /// </summary>
    float? FieldOfView(Vector2 screen);
}
