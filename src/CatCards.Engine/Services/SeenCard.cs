using CatCards.Engine.Mathematics;

namespace CatCards.Engine.Services;

/// <summary>A card the tracker sees: its id from the deck and where its content stands, in the camera object's local space.</summary>
/// <param name="Id">The card's id, the name of its content object.</param>
/// <param name="Pose">
/// The content's placement as seen from the camera: one unit is one card width, the content's x runs right along the
/// card, its y leaves the card towards the camera and its z runs up the card's art.
/// </param>
public readonly record struct SeenCard(string Id, Pose Pose);
